/*
 * Binds a temporary render target, lets the caller's callback draw into it, then writes the pixels
 * out; an exception on the way becomes a log line and a false result.
 */
using Grayburg.view;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grayburg.Desktop;

/// <summary>Draws the canvas at its full logical size into an off-screen target and saves it as PNG.</summary>
public static class Screenshot
{
    public static bool Save(GraphicsDevice device, string path, Action<CanvasScaler> draw)
    {
        var w = (int)ScreenLibrary.Canvas.X;
        var h = (int)ScreenLibrary.Canvas.Y;
        try
        {
            // A bare file name resolves against the current directory; a root path gives null and
            // skips the creation.
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using var target = new RenderTarget2D(device, w, h, false, SurfaceFormat.Color, DepthFormat.None);
            var bindings = device.GetRenderTargets();
            device.SetRenderTarget(target);
            device.Clear(Color.Black);
            draw(new CanvasScaler(w, h, w, h));
            // The caller's targets go back before the save, which reads the texture once it is no
            // longer bound for drawing.
            device.SetRenderTargets(bindings);
            // An existing file at this path is overwritten.
            using (var file = File.Create(path))
                target.SaveAsPng(file, w, h);
            Log.Line($"截图已保存: {Path.GetFullPath(path)}");
            return true;
        }
        catch (Exception e)
        {
            Log.Line($"截图失败 {path}: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }
}
