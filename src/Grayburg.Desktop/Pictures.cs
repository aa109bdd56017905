using Grayburg.view;
using Microsoft.Xna.Framework.Graphics;

namespace Grayburg.Desktop;

/// <summary>Small pictures from assets/pictures/NAME.png, loaded once; a missing one is null (the colour is drawn alone).</summary>
public sealed class Pictures : IDisposable
{
    readonly GraphicsDevice device;
    readonly string folder;
    readonly Dictionary<string, Texture2D?> loaded = new();

    public Pictures(GraphicsDevice device, string folder)
    {
        this.device = device;
        this.folder = folder;
    }

    public Texture2D? Get(string name)
    {
        if (loaded.TryGetValue(name, out var known)) return known;
        Texture2D? texture = null;
        var path = Path.Combine(folder, name + ".png");
        if (name.Length == 0 || name != Path.GetFileName(name))
            Log.Line($"图片名无效: {name}");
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
    }
}
