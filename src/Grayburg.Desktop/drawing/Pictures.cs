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
    sealed class State(string name)
    {
        public readonly string Name = name;
        public Progress Progress;
        public bool Opaque;
        /// <summary>Pixels taken from the decoder and not all in the page yet, and how many of their rows are.</summary>
        public byte[]? Pixels;
        public int RowsDone;
    }

    /// <summary>Called with each page texture as it is made (the renderer learns its white patch).</summary>
    public Action<Texture2D, Rectangle>? PageMade;

    public Pictures(GraphicsDevice device, PictureLayout layout)
    {
        this.device = device;
        this.layout = layout;
        pages = new Texture2D?[layout.Pages.Count];
        foreach (var name in layout.Placements.Keys) states[name] = new State(name);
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
        if (state.Progress == Progress.Waiting) Write(picture, state);
        if (state.Progress != Progress.Written) return false;
        texture = pages[picture.Page]!;
        source = picture.Source;
        opaque = state.Opaque;
        return true;
    }

    int aheadIndex;

    /// <summary>Whether every picture to write ahead is in its page (or failed).</summary>
    public bool WrittenAhead => aheadIndex >= layout.AheadNames.Count;
    /// <summary>
    /// The decoded pixels of the pictures written ahead since the host last collected: twice a
    /// picture's size each (as decoded, then with its rim), in the large-object heap until a full
    /// collection, which nothing else would bring soon (the pages written ahead left some 60 MB).
    /// </summary>
    public long DecodedSinceCollected { get; set; }
    /// <summary>What a frame may hand the graphics device ahead of need: a software rasteriser copies about a megabyte a millisecond.</summary>
    const int StripBytes = 256 * 1024;

    /// <summary>
    /// Between frames: writes the pictures decoded ahead into their pages, a strip of rows a frame
    /// (a page is made in a frame of its own), so that the screens of the first minutes find
    /// theirs there without a frame spent on it: the switch to the main screen used to spend
    /// 20-30 ms writing the house's pictures. Waits for the worker rather than decoding here.
    /// </summary>
    public void WriteAhead()
    {
        var names = layout.AheadNames;
        while (aheadIndex < names.Count)
        {
            var name = names[aheadIndex];
            var state = states[name];
            if (state.Progress != Progress.Waiting || layout.FailedAhead(name)) { aheadIndex++; continue; }
            var picture = layout.Placements[name];
            if (state.Pixels == null)
            {
                if (!layout.TryTakeDecoded(name, out var decoded)) return;
                (state.Pixels, state.Opaque) = decoded;
            }
            // Static lambdas: nothing is allocated for them in the frames that wait for the worker.
            if (pages[picture.Page] == null)
            {
                Guard(picture, state, static (self, p, _) => self.pages[p.Page] = self.NewPage(self.layout.Pages[p.Page]));
                return;
            }
            Guard(picture, state, static (self, p, s) =>
                self.WriteRows(p, s, Math.Max(1, StripBytes / (AtlasLayout.RimmedRect(p.Source).Width * 4))));
            if (state.Progress == Progress.Waiting) return;
            aheadIndex++;
            var rim = AtlasLayout.RimmedRect(picture.Source);
            DecodedSinceCollected += 2L * rim.Width * rim.Height * 4;
            return;
        }
    }

    /// <summary>Writes the next rows of a picture's pixels (its rim included) into its page; the last row makes it written.</summary>
    void WriteRows(PictureLayout.Placed picture, State state, int rows)
    {
        var rim = AtlasLayout.RimmedRect(picture.Source);
        var rowBytes = rim.Width * 4;
        rows = Math.Min(rows, rim.Height - state.RowsDone);
        pages[picture.Page]!.SetData(0, new Rectangle(rim.X, rim.Y + state.RowsDone, rim.Width, rows),
            state.Pixels!, state.RowsDone * rowBytes, rows * rowBytes);
        state.RowsDone += rows;
        if (state.RowsDone < rim.Height) return;
        state.Pixels = null;
        state.Progress = Progress.Written;
    }

    /// <summary>A picture drawn for the first time: whatever of it is not in its page yet goes there now.</summary>
    void Write(PictureLayout.Placed picture, State state) =>
        Guard(picture, state, static (self, p, s) =>
        {
            if (s.Pixels == null) (s.Pixels, s.Opaque) = self.layout.TakeOrDecode(s.Name, p);
            self.pages[p.Page] ??= self.NewPage(self.layout.Pages[p.Page]);
            self.WriteRows(p, s, int.MaxValue);
        });

    void Guard(PictureLayout.Placed picture, State state, Action<Pictures, PictureLayout.Placed, State> write)
    {
        try
        {
            write(this, picture, state);
        }
        catch (Exception e)
        {
            state.Progress = Progress.Failed;
            state.Pixels = null;
            Log.Line($"图片 {picture.Path} 无法读取: {e.Message}");
        }
    }

    Texture2D NewPage(AtlasLayout.Page size)
    {
        Log.Line($"图片页已建: {size.Width}x{size.Height} ({size.Width * size.Height * 4 / 1048576.0:F1} MB)");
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
