using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grayburg.Desktop;

/// <summary>
/// Sends textured quads to the graphics device, one draw call per run of one texture, as the
/// framework's sprite batch does and with the same arithmetic for a quad drawn whole (so a frame
/// looks as it did through it), but each quad cut to a clip rect as it is added: a scroll view's
/// viewport and the parts of the window redrawn need no scissor and no batch of their own, and a
/// picture cut anywhere keeps the texels it had there.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    const int MaxQuads = 2048;

    readonly GraphicsDevice device;
    readonly SpriteEffect effect;
    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    readonly short[] indices = new short[MaxQuads * 6];
    Texture2D? texture;
    int count;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new SpriteEffect(device);
        for (int q = 0; q < MaxQuads; q++)
        {
            // The sprite batch's order: top-left, top-right, bottom-left, bottom-right.
            var v = (short)(q * 4);
            indices[q * 6] = v;
            indices[q * 6 + 1] = (short)(v + 1);
            indices[q * 6 + 2] = (short)(v + 2);
            indices[q * 6 + 3] = (short)(v + 1);
            indices[q * 6 + 4] = (short)(v + 3);
            indices[q * 6 + 5] = (short)(v + 2);
        }
    }

    /// <summary>Sets the device up for quads into the current target (call after choosing it: the projection follows its viewport).</summary>
    public void Begin(BlendState blend, SamplerState sampler)
    {
        device.BlendState = blend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = sampler;
        effect.CurrentTechnique.Passes[0].Apply();
        count = 0;
        texture = null;
    }

    /// <summary>
    /// A quad of <paramref name="width"/> × <paramref name="height"/> window pixels at (x, y) showing
    /// <paramref name="source"/> of the texture, the part inside <paramref name="clip"/> only.
    /// </summary>
    public void Draw(Texture2D from, float x, float y, float width, float height, in Rectangle source, Color colour, in Rectangle clip)
    {
        if (source.Width <= 0 || source.Height <= 0) return;
        // As the sprite batch scales its source rect to the destination.
        var w = source.Width * (width / source.Width);
        var h = source.Height * (height / source.Height);
        float x1 = x + w, y1 = y + h;
        float cx0 = Math.Max(x, clip.Left), cy0 = Math.Max(y, clip.Top);
        float cx1 = Math.Min(x1, clip.Right), cy1 = Math.Min(y1, clip.Bottom);
        if (cx1 <= cx0 || cy1 <= cy0) return;

        float texelW = 1f / from.Width, texelH = 1f / from.Height;
        float u0 = source.X * texelW, v0 = source.Y * texelH;
        float u1 = (source.X + source.Width) * texelW, v1 = (source.Y + source.Height) * texelH;
        // A cut quad samples the texture where the whole one would have at the same pixels.
        if (cx0 > x || cx1 < x1)
        {
            var du = (u1 - u0) / w;
            (u0, u1) = (cx0 > x ? u0 + (cx0 - x) * du : u0, cx1 < x1 ? u0 + (cx1 - x) * du : u1);
            (x, x1) = (cx0, cx1);
        }
        if (cy0 > y || cy1 < y1)
        {
            var dv = (v1 - v0) / h;
            (v0, v1) = (cy0 > y ? v0 + (cy0 - y) * dv : v0, cy1 < y1 ? v0 + (cy1 - y) * dv : v1);
            (y, y1) = (cy0, cy1);
        }

        if (!ReferenceEquals(from, texture) || count == MaxQuads)
        {
            Flush();
            texture = from;
        }
        var i = count++ * 4;
        vertices[i] = new VertexPositionColorTexture(new Vector3(x, y, 0), colour, new Vector2(u0, v0));
        vertices[i + 1] = new VertexPositionColorTexture(new Vector3(x1, y, 0), colour, new Vector2(u1, v0));
        vertices[i + 2] = new VertexPositionColorTexture(new Vector3(x, y1, 0), colour, new Vector2(u0, v1));
        vertices[i + 3] = new VertexPositionColorTexture(new Vector3(x1, y1, 0), colour, new Vector2(u1, v1));
    }

    /// <summary>Sends what is queued.</summary>
    public void End() => Flush();

    void Flush()
    {
        if (count == 0 || texture == null) return;
        device.Textures[0] = texture;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count * 4, indices, 0, count * 2,
            VertexPositionColorTexture.VertexDeclaration);
        count = 0;
    }

    public void Dispose() => effect.Dispose();
}
