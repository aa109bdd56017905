using System.Collections.Concurrent;
using Grayburg.view;
using Microsoft.Xna.Framework;
using StbImageSharp;

namespace Grayburg.Desktop;

/// <summary>
/// Where every picture of assets/pictures goes in the atlas pages, made off the game thread as
/// the game starts (the files' headers only): one group per screen's worth, as atlases.txt names
/// each picture's group (a picture not listed is a group of its own). Then, on workers: the
/// groups of the first scene and of the scenes ahead (the menu's, the house's) are decoded to be
/// written into their pages between frames (<see cref="Pictures.WriteAhead"/>), and the large
/// pictures of the other groups (the town map: decoding one on the game thread took a frame of
/// 70 ms) are decoded to wait for their first sight. The rest is decoded when first drawn.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001:Types that own disposable fields should be disposable",
    Justification = "Its one disposable is a slim semaphore, which holds no handle; a worker may still release it after Forget.")]
public sealed class PictureLayout
{
    public const string GroupsFile = "atlases.txt";
    const long LargePixels = 400_000;

    public sealed record Placed(string Path, int Page, Rectangle Source);

    readonly Dictionary<string, Placed> placed = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> groupOf = new(StringComparer.Ordinal);
    readonly List<AtlasLayout.Page> pages = new();
    readonly ConcurrentDictionary<string, Decoded> decoded = new();
    readonly ConcurrentDictionary<string, bool> notDecoded = new();
    readonly List<string> ahead = new();
    readonly HashSet<string> paced = new(StringComparer.Ordinal);

    /// <summary>A picture's pixels, premultiplied, with their rim; whether none of them lets anything through.</summary>
    public readonly record struct Decoded(byte[] Pixels, bool Opaque);

    public IReadOnlyDictionary<string, Placed> Placements => placed;
    public IReadOnlyList<AtlasLayout.Page> Pages => pages;

    /// <summary>
    /// Lays out the folder's pictures and starts decoding ahead; never throws (a folder that
    /// cannot be read lays out nothing).
    /// </summary>
    /// <param name="groupsAhead">The groups to write ahead, the one needed first first.</param>
    /// <param name="thenEveryOther">After them, every other group (by name) too: nothing is left to its first sight.</param>
    public static PictureLayout Build(string folder, IReadOnlyList<string> groupsAhead, bool thenEveryOther = false)
    {
        var layout = new PictureLayout();
        try
        {
            layout.Lay(Scan(folder));
        }
        catch (Exception e)
        {
            Log.Line($"图片目录 {folder} 无法读取: {e.Message}");
        }
        if (thenEveryOther)
            groupsAhead = groupsAhead.Concat(layout.groupOf.Values.Distinct().Order(StringComparer.Ordinal)).ToList();
        var (written, held) = layout.Ahead(groupsAhead);
        layout.ahead.AddRange(written.Select(p => p.Name));
        layout.paced.UnionWith(layout.ahead);
        if (written.Count > 0) Task.Factory.StartNew(() => layout.DecodeAll(written, pace: true), TaskCreationOptions.LongRunning);
        if (held.Count > 0) Task.Run(() => layout.DecodeAll(held, pace: false));
        return layout;
    }

    /// <summary>
    /// The pictures to write ahead, in order (<see cref="Pictures.WriteAhead"/> writes them so):
    /// every picture of the groups ahead, each group's large ones first.
    /// </summary>
    public IReadOnlyList<string> AheadNames => ahead;

    (List<(string Name, string Path)> Written, List<(string Name, string Path)> Held) Ahead(IReadOnlyList<string> groupsAhead)
    {
        bool IsLarge(Placed p) => (long)p.Source.Width * p.Source.Height >= LargePixels;
        var written = groupsAhead.Distinct(StringComparer.Ordinal)
            .SelectMany(g => placed.Where(p => groupOf[p.Key] == g)
                .OrderBy(p => IsLarge(p.Value) ? 0 : 1).ThenBy(p => p.Key, StringComparer.Ordinal))
            .Select(p => (p.Key, p.Value.Path)).ToList();
        var writtenNames = written.Select(w => w.Key).ToHashSet(StringComparer.Ordinal);
        var held = placed.Where(p => IsLarge(p.Value) && !writtenNames.Contains(p.Key))
            .OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => (p.Key, p.Value.Path)).ToList();
        return (written, held);
    }

    static List<(string Name, string Path, int Width, int Height, string Group)> Scan(string folder)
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

    /// <summary>"name group" per line.</summary>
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
            var (placements, groupPages) = AtlasLayout.Pack(group.Select(f => (f.Name, f.Width, f.Height)));
            var first = pages.Count;
            pages.AddRange(groupPages);
            var paths = group.ToDictionary(f => f.Name, f => f.Path);
            foreach (var p in placements)
            {
                placed[p.Name] = new Placed(paths[p.Name], first + p.Page, p.Source);
                groupOf[p.Name] = group.Key;
            }
            foreach (var f in group)
                if (!placed.ContainsKey(f.Name)) Log.Line($"图片 {f.Path} 太大 ({f.Width}x{f.Height})，不画");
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

    /// <summary>
    /// How many decoded pictures may wait to be written: the worker keeps just ahead of the writer
    /// rather than holding the pixels of several screens at once.
    /// </summary>
    const int WaitingAtMost = 2;
    readonly SemaphoreSlim room = new(WaitingAtMost);
    /// <summary>Pictures the game thread took or decoded itself: the worker passes them by.</summary>
    readonly ConcurrentDictionary<string, bool> claimed = new();
    volatile bool forgotten;

    /// <param name="pace">Wait for room among the decoded pictures before each (the ones to write ahead).</param>
    void DecodeAll(List<(string Name, string Path)> pictures, bool pace)
    {
        foreach (var (name, path) in pictures)
        {
            if (claimed.ContainsKey(name)) continue;
            if (pace) room.Wait();
            if (forgotten) return;
            if (claimed.ContainsKey(name))
            {
                if (pace) room.Release();
                continue;
            }
            try
            {
                decoded[name] = DecodeFitting(placed[name]);
                // The game thread may have wanted it meanwhile and decoded it itself.
                if (claimed.ContainsKey(name)) TryTakeDecoded(name, out _);
            }
            catch (Exception e)
            {
                // What was not decoded here is decoded on the game thread when it is first drawn (and reported there).
                Log.Line($"图片预先解码失败 {path}: {e.Message}");
                notDecoded[name] = true;
                if (pace) room.Release();
            }
        }
    }

    /// <summary>The pixels decoded ahead for a picture if they are ready, taken once.</summary>
    public bool TryTakeDecoded(string name, out Decoded pixels)
    {
        if (!decoded.TryRemove(name, out pixels)) return false;
        if (paced.Contains(name)) room.Release();
        return true;
    }

    /// <summary>Whether decoding a picture ahead failed (it is tried again when first drawn).</summary>
    public bool FailedAhead(string name) => notDecoded.ContainsKey(name);

    /// <summary>The pixels decoded ahead for a picture, taken once; or decoded now.</summary>
    public Decoded TakeOrDecode(string name, Placed picture)
    {
        claimed[name] = true;
        return TryTakeDecoded(name, out var done) ? done : DecodeFitting(picture);
    }

    /// <summary>
    /// A picture decoded and checked against the size its header gave when the pages were laid
    /// (the file may have changed since): pixels of another size would not fit its place.
    /// </summary>
    static Decoded DecodeFitting(Placed picture)
    {
        var done = Decode(picture.Path, out var w, out var h);
        if (w != picture.Source.Width || h != picture.Source.Height) throw new InvalidDataException($"{w}x{h}, not the header's size");
        return done;
    }

    static Decoded Decode(string path, out int width, out int height)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        var opaque = Premultiply(image.Data);
        width = image.Width;
        height = image.Height;
        return new Decoded(AtlasLayout.WithRim(image.Data, width, height), opaque);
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

    /// <summary>Drops the pixels still waiting to be drawn.</summary>
    public void Forget()
    {
        forgotten = true;
        decoded.Clear();
        room.Release(WaitingAtMost);
    }
}
