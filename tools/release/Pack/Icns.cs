using System.Buffers.Binary;

namespace Grayburg.Release;

/// <summary>
/// A macOS icon file (.icns) made of the game's PNG icons as they are: the format stores each size
/// as a PNG under a four-letter type, a retina type beside the plain one where the size serves both.
/// </summary>
public static class Icns
{
    // Pixel size → the types that hold a PNG of that size (plain, and @2x of half the size).
    static readonly Dictionary<int, string[]> TypesBySize = new()
    {
        [16] = ["icp4"],
        [32] = ["icp5", "ic11"],
        [64] = ["icp6", "ic12"],
        [128] = ["ic07"],
        [256] = ["ic08", "ic13"],
        [512] = ["ic09", "ic14"],
        [1024] = ["ic10"],
    };

    public static byte[] FromPngs(IEnumerable<byte[]> pngs)
    {
        var parts = new List<(string type, byte[] png)>();
        foreach (var png in pngs)
        {
            var size = Png.Width(png);
            if (TypesBySize.TryGetValue(size, out var types)) parts.AddRange(types.Select(t => (t, png)));
        }
        if (parts.Count == 0) throw new InvalidOperationException("no icon of a size an .icns holds (16, 32, 64, 128, 256, 512 or 1024 px)");

        var total = 8 + parts.Sum(p => 8 + p.png.Length);
        var icns = new byte[total];
        Write(icns, 0, "icns", total);
        var at = 8;
        foreach (var (type, png) in parts)
        {
            Write(icns, at, type, 8 + png.Length);
            png.CopyTo(icns, at + 8);
            at += 8 + png.Length;
        }
        return icns;
    }

    static void Write(byte[] into, int at, string type, int length)
    {
        for (var i = 0; i < 4; i++) into[at + i] = (byte)type[i];
        BinaryPrimitives.WriteInt32BigEndian(into.AsSpan(at + 4), length);
    }
}

public static class Png
{
    /// <summary>A PNG's width, from its header; the icons are square.</summary>
    public static int Width(byte[] png)
    {
        if (png.Length < 24 || png[1] != 'P' || png[2] != 'N' || png[3] != 'G')
            throw new InvalidDataException("not a PNG");
        return BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
    }
}
