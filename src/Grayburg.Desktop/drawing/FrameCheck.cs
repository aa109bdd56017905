using Grayburg.view;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grayburg.Desktop;

/// <summary>
/// A developer's check of the drawing of changes (GRAYBURG_CHECK_FRAMES=1): now and then, a frame
/// drawn in its changes over the last one is read back from the window's buffer and compared,
/// pixel by pixel, with the same frame drawn whole into a render target; every difference is
/// logged. Slow (two read-backs of the window), never on in play.
/// </summary>
public sealed class FrameCheck(GraphicsDevice device)
{
    public const int EveryFrames = 30;
    public static bool Wanted => Environment.GetEnvironmentVariable("GRAYBURG_CHECK_FRAMES") == "1";

    Color[] shown = [], whole = [];
    int frames, checkedFrames, differing;

    /// <summary>After a frame was drawn in its changes into the window's buffer (before its stamp).</summary>
    public void AfterChanges(DrawList frame, QuadBatch batch, Point size)
    {
        if (++frames % EveryFrames != 0) return;
        var n = size.X * size.Y;
        if (shown.Length != n) (shown, whole) = (new Color[n], new Color[n]);
        device.GetBackBufferData(shown);
        using (var target = new RenderTarget2D(device, size.X, size.Y, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents))
        {
            device.SetRenderTarget(target);
            device.Clear(Color.Black);
            frame.Submit(batch);
            device.SetRenderTarget(null);
            target.GetData(whole);
        }
        int count = 0, most = 0;
        for (int i = 0; i < n; i++)
        {
            var d = Math.Max(Math.Abs(shown[i].R - whole[i].R), Math.Max(Math.Abs(shown[i].G - whole[i].G), Math.Abs(shown[i].B - whole[i].B)));
            if (d == 0) continue;
            count++;
            most = Math.Max(most, d);
        }
        checkedFrames++;
        if (count > 0) differing++;
        Log.Line($"画面检查 {checkedFrames}: {count} 个像素不同（最多差 {most}），{differing} 帧有差异");
    }
}
