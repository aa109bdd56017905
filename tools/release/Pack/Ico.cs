using System.Buffers.Binary;

namespace Grayburg.Release;

/// <summary>
/// A Windows icon file (.ico) of the game's PNG icons as they are (an .ico may hold PNGs), for the
/// Windows program's own icon: the release passes it to the publish as ApplicationIcon.
/// </summary>
public static class Ico
{
    public static byte[] FromPngs(IEnumerable<byte[]> pngs)
    {
        var images = pngs.Where(p => Png.Width(p) <= 256).OrderBy(Png.Width).ToList();
        const int header = 6, entry = 16;
        var ico = new byte[header + entry * images.Count + images.Sum(p => p.Length)];
        BinaryPrimitives.WriteUInt16LittleEndian(ico.AsSpan(2), 1); // an icon
        BinaryPrimitives.WriteUInt16LittleEndian(ico.AsSpan(4), (ushort)images.Count);
        var data = header + entry * images.Count;
        for (var i = 0; i < images.Count; i++)
        {
            var at = header + entry * i;
            var size = Png.Width(images[i]);
            ico[at] = ico[at + 1] = (byte)(size == 256 ? 0 : size); // 0 stands for 256
            BinaryPrimitives.WriteUInt16LittleEndian(ico.AsSpan(at + 4), 1); // planes
            BinaryPrimitives.WriteUInt16LittleEndian(ico.AsSpan(at + 6), 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(ico.AsSpan(at + 8), images[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(ico.AsSpan(at + 12), data);
            images[i].CopyTo(ico, data);
            data += images[i].Length;
        }
        return ico;
    }
}
