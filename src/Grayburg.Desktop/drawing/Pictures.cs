using System.Collections.Concurrent;
using Grayburg.view;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Grayburg.Desktop;

/// <summary>
/// The pictures of assets/pictures/NAME.png, laid into a few atlas textures: one group per
/// screen's worth (assets/pictures/atlases.txt names each picture's group), so that a screen's
/// pictures, and the boxes between them (each page has a white corner), come from one texture.
/// The layout is made from the files' headers as the game starts; a page is made when one of its
/// pictures is first drawn, and each picture is written into it then. The large pictures (the
/// menu's art, the room, the town map: decoding one on the game thread took a frame of 70 ms) are
/// decoded on a worker thread as the game starts, so their first sight only hands finished pixels
/// to the graphics device. A missing or unreadable picture is drawn as its colour alone.
/// </summary>
public sealed class Pictures : IDisposable
{
    public const string GroupsFile = "atlases.txt";
    const long LargePixels = 400_000;

    readonly GraphicsDevice device;
    readonly string folder;
    readonly Dictionary<string, Slot> slots = new(StringComparer.Ordinal);
    readonly List<PageSlot> pages = new();
    readonly ConcurrentDictionary<string, (byte[] Pixels, bool Opaque)> decoded = new();
    readonly HashSet<string> reported = new(StringComparer.Ordinal);

    sealed class Slot
    {
        public required string Path;
        public required PageSlot Page;
        public required Rectangle Source;
        public bool Written, Failed, Opaque;
    }

    sealed class PageSlot
    {
        public required int Width, Height;
        public Texture2D? Texture;
    }

    /// <summary>Called with each page texture as it is made (the renderer learns its white patch).</summary>
    public Action<Texture2D, Rectangle>? PageMade;

    public Pictures(GraphicsDevice device, string folder)
    {
        this.device = device;
        this.folder = folder;
        try
        {
            Lay(Scan());
        }
        catch (Exception e)
        {
            Log.Line($"图片目录 {folder} 无法读取: {e.Message}");
        }
        var large = slots.Where(s => (long)s.Value.Source.Width * s.Value.Source.Height >= LargePixels)
            .Select(s => (s.Key, s.Value.Path)).ToList();
        if (large.Count > 0) Task.Run(() => DecodeAll(large));
    }

    List<(string Name, string Path, int Width, int Height, string Group)> Scan()
    {
        var found = new List<(string, string, int, int, string)>();
        if (!Directory.Exists(folder)) return found;
        var groups = ReadGroups(System.IO.Path.Combine(folder, GroupsFile));
        foreach (var path in Directory.EnumerateFiles(folder, "*.png"))
        {
            var name = System.IO.Path.GetFileNameWithoutExtension(path);
            var (w, h) = HeaderSize(path);
            if (w <= 0 || h <= 0) { Log.Line($"图片 {path} 无法读取: 不是 PNG"); continue; }
            found.Add((name, path, w, h, groups.GetValueOrDefault(name, name)));
        }
        return found;
    }

    /// <summary>"name group" per line; a picture not listed is a group of its own.</summary>
    static Dictionary<string, string> ReadGroups(string file)
    {
        var groups = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(file)) return groups;
        foreach (var line in File.ReadLines(file))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (parts.Length == 2) groups[parts[0]] = parts[1];
        }
        return groups;
    }

    void Lay(List<(string Name, string Path, int Width, int Height, string Group)> found)
    {
        foreach (var group in found.GroupBy(f => f.Group).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var (placements, layoutPages) = AtlasLayout.Pack(group.Select(f => (f.Name, f.Width, f.Height)));
            var first = pages.Count;
            pages.AddRange(layoutPages.Select(p => new PageSlot { Width = p.Width, Height = p.Height }));
            var paths = group.ToDictionary(f => f.Name, f => f.Path);
            foreach (var p in placements)
                slots[p.Name] = new Slot { Path = paths[p.Name], Page = pages[first + p.Page], Source = p.Source };
            foreach (var f in group)
                if (!slots.ContainsKey(f.Name)) Log.Line($"图片 {f.Path} 太大 ({f.Width}x{f.Height})，不画");
        }
    }

    /// <summary>Width × height from a PNG's header (bytes 16 to 23), without decoding it.</summary>
    static (int Width, int Height) HeaderSize(string path)
    {
        Span<byte> header = stackalloc byte[24];
        using var file = File.OpenRead(path);
        if (file.Read(header) < 24 || header[1] != 'P' || header[2] != 'N' || header[3] != 'G') return (0, 0);
        int width = (header[16] << 24) | (header[17] << 16) | (header[18] << 8) | header[19];
        int height = (header[20] << 24) | (header[21] << 16) | (header[22] << 8) | header[23];
        return (width, height);
    }

    void DecodeAll(List<(string Name, string Path)> large)
    {
        foreach (var (name, path) in large)
        {
            try
            {
                decoded[name] = (Decode(path, out _, out _, out var opaque), opaque);
            }
            catch (Exception e)
            {
                // What was not decoded here is decoded on the game thread when it is first drawn (and reported there).
                Log.Line($"图片预先解码失败 {path}: {e.Message}");
            }
        }
    }

    /// <summary>The picture's pixels, premultiplied, with their rim; whether none of them lets anything through.</summary>
    static byte[] Decode(string path, out int width, out int height, out bool opaque)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        opaque = Premultiply(image.Data);
        width = image.Width;
        height = image.Height;
        return AtlasLayout.WithRim(image.Data, width, height);
    }

    /// <returns>Whether every pixel was opaque.</returns>
    static bool Premultiply(byte[] rgba)
    {
        var opaque = true;
        for (int i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 255) continue;
            opaque = false;
            rgba[i] = (byte)(rgba[i] * a / 255);
            rgba[i + 1] = (byte)(rgba[i + 1] * a / 255);
            rgba[i + 2] = (byte)(rgba[i + 2] * a / 255);
        }
        return opaque;
    }

    /// <summary>The texture and the rect a picture is drawn from, and whether it is opaque throughout; false if there is none to draw.</summary>
    public bool TryGet(string name, out Texture2D texture, out Rectangle source, out bool opaque)
    {
        texture = null!;
        source = default;
        opaque = false;
        if (!slots.TryGetValue(name, out var slot))
        {
            if (reported.Add(name))
                Log.Line(name.Length == 0 || name != System.IO.Path.GetFileName(name) ? $"图片名无效: {name}" : $"没有图片 {name}，只画颜色");
            return false;
        }
        if (slot.Failed) return false;
        if (!slot.Written && !Write(name, slot)) return false;
        texture = slot.Page.Texture!;
        source = slot.Source;
        opaque = slot.Opaque;
        return true;
    }

    bool Write(string name, Slot slot)
    {
        try
        {
            if (!decoded.TryRemove(name, out var done))
            {
                done.Pixels = Decode(slot.Path, out var w, out var h, out done.Opaque);
                if (w != slot.Source.Width || h != slot.Source.Height) throw new InvalidDataException($"{w}x{h}, not the header's size");
            }
            var pixels = done.Pixels;
            slot.Opaque = done.Opaque;
            var page = slot.Page;
            if (page.Texture == null)
            {
                page.Texture = new Texture2D(device, page.Width, page.Height);
                var white = new byte[AtlasLayout.WhiteCorner.Width * AtlasLayout.WhiteCorner.Height * 4];
                Array.Fill(white, (byte)255);
                page.Texture.SetData(0, AtlasLayout.WhiteCorner, white, 0, white.Length);
                PageMade?.Invoke(page.Texture, AtlasLayout.WhitePatch);
            }
            page.Texture.SetData(0, AtlasLayout.RimmedRect(slot.Source), pixels, 0, pixels.Length);
            slot.Written = true;
            return true;
        }
        catch (Exception e)
        {
            slot.Failed = true;
            Log.Line($"图片 {slot.Path} 无法读取: {e.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        foreach (var p in pages) p.Texture?.Dispose();
        pages.Clear();
        slots.Clear();
        decoded.Clear();
    }
}
