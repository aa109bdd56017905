using System.Collections.Concurrent;
using Grayburg.view;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Grayburg.Desktop;

/// <summary>
/// Small pictures from assets/pictures/NAME.png, loaded once; a missing one is null (the colour is
/// drawn alone). The large ones (the menu's art, the room, the town map: a large picture decoded
/// on the game thread took a frame of 70 ms) are decoded on a worker thread as the game starts,
/// so their first sight only hands finished pixels to the graphics device; they are all seen
/// early, so holding their pixels until then costs little.
/// </summary>
public sealed class Pictures : IDisposable
{
    readonly GraphicsDevice device;
    readonly string folder;
    readonly Dictionary<string, Texture2D?> loaded = new();
    readonly ConcurrentDictionary<string, ImageResult> decoded = new();

    public Pictures(GraphicsDevice device, string folder)
    {
        this.device = device;
        this.folder = folder;
        Task.Run(DecodeAll);
    }

    void DecodeAll()
    {
        try
        {
            if (!Directory.Exists(folder)) return;
            foreach (var path in Directory.EnumerateFiles(folder, "*.png"))
            {
                if (PixelCount(path) < LargePixels) continue;
                var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
                Premultiply(image.Data);
                decoded[Path.GetFileNameWithoutExtension(path)] = image;
            }
        }
        catch (Exception e)
        {
            // What was not decoded here is loaded on the game thread when it is first drawn.
            Log.Line($"图片预先解码失败: {e.Message}");
        }
    }

    const long LargePixels = 400_000;

    /// <summary>Width × height from a PNG's header (bytes 16 to 23), without decoding it.</summary>
    static long PixelCount(string path)
    {
        Span<byte> header = stackalloc byte[24];
        using var file = File.OpenRead(path);
        if (file.Read(header) < 24) return 0;
        long width = (header[16] << 24) | (header[17] << 16) | (header[18] << 8) | header[19];
        long height = (header[20] << 24) | (header[21] << 16) | (header[22] << 8) | header[23];
        return width * height;
    }

    static void Premultiply(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)(rgba[i] * a / 255);
            rgba[i + 1] = (byte)(rgba[i + 1] * a / 255);
            rgba[i + 2] = (byte)(rgba[i + 2] * a / 255);
        }
    }

    public Texture2D? Get(string name)
    {
        if (loaded.TryGetValue(name, out var known)) return known;
        Texture2D? texture = null;
        var path = Path.Combine(folder, name + ".png");
        if (name.Length == 0 || name != Path.GetFileName(name))
            Log.Line($"图片名无效: {name}");
        else if (decoded.TryRemove(name, out var image))
        {
            texture = new Texture2D(device, image.Width, image.Height);
            texture.SetData(image.Data);
        }
        else if (!File.Exists(path))
            Log.Line($"没有图片 {path}，只画颜色");
        else
        {
            try
            {
                using var stream = File.OpenRead(path);
                texture = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
            }
            catch (Exception e)
            {
                Log.Line($"图片 {path} 无法读取: {e.Message}");
            }
        }
        loaded[name] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in loaded.Values) t?.Dispose();
        loaded.Clear();
        decoded.Clear();
    }
}
