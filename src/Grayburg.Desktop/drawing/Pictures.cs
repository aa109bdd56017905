using Grayburg.view;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grayburg.Desktop;

/// <summary>
/// The pictures, drawn from a few atlas textures laid out by <see cref="PictureLayout"/>: a
/// screen's pictures, and the boxes between them (each page has a white corner), come from one
/// texture. A page is made when one of its pictures is first drawn, and each picture is written
/// into it then. A missing or unreadable picture is drawn as its colour alone.
/// </summary>
public sealed class Pictures : IDisposable
{
    readonly GraphicsDevice device;
    readonly PictureLayout layout;
    readonly Texture2D?[] pages;
    readonly Dictionary<string, State> states = new(StringComparer.Ordinal);
    readonly HashSet<string> reported = new(StringComparer.Ordinal);

    enum Progress { Waiting, Written, Failed }
    sealed class State
    {
        public Progress Progress;
        public bool Opaque;
    }

    /// <summary>Called with each page texture as it is made (the renderer learns its white patch).</summary>
    public Action<Texture2D, Rectangle>? PageMade;

    public Pictures(GraphicsDevice device, PictureLayout layout)
    {
        this.device = device;
        this.layout = layout;
        pages = new Texture2D?[layout.Pages.Count];
        foreach (var name in layout.Placements.Keys) states[name] = new State();
    }

    /// <summary>The texture and the rect a picture is drawn from, and whether it is opaque throughout; false if there is none to draw.</summary>
    public bool TryGet(string name, out Texture2D texture, out Rectangle source, out bool opaque)
    {
        texture = null!;
        source = default;
        opaque = false;
        if (!layout.Placements.TryGetValue(name, out var picture))
        {
            if (reported.Add(name))
                Log.Line(name.Length == 0 || name != Path.GetFileName(name) ? $"图片名无效: {name}" : $"没有图片 {name}，只画颜色");
            return false;
        }
        var state = states[name];
        if (state.Progress == Progress.Waiting) Write(name, picture, state);
        if (state.Progress != Progress.Written) return false;
        texture = pages[picture.Page]!;
        source = picture.Source;
        opaque = state.Opaque;
        return true;
    }

    void Write(string name, PictureLayout.Placed picture, State state)
    {
        try
        {
            var (pixels, opaque) = layout.TakeOrDecode(name, picture);
            var page = pages[picture.Page] ??= NewPage(layout.Pages[picture.Page]);
            page.SetData(0, AtlasLayout.RimmedRect(picture.Source), pixels, 0, pixels.Length);
            state.Opaque = opaque;
            state.Progress = Progress.Written;
        }
        catch (Exception e)
        {
            state.Progress = Progress.Failed;
            Log.Line($"图片 {picture.Path} 无法读取: {e.Message}");
        }
    }

    Texture2D NewPage(AtlasLayout.Page size)
    {
        var page = new Texture2D(device, size.Width, size.Height);
        var white = new byte[AtlasLayout.WhiteCorner.Width * AtlasLayout.WhiteCorner.Height * 4];
        Array.Fill(white, (byte)255);
        page.SetData(0, AtlasLayout.WhiteCorner, white, 0, white.Length);
        PageMade?.Invoke(page, AtlasLayout.WhitePatch);
        return page;
    }

    public void Dispose()
    {
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i]?.Dispose();
            pages[i] = null;
        }
        layout.Forget();
    }
}
