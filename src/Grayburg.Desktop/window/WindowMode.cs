using Grayburg.view;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grayburg.Desktop;

/// <summary>
/// The window's size and mode, kept in the settings: it opens at the size it was left at (fitted
/// to the display), never smaller than the minimum, full screen on F11 or from the settings
/// dialog. A resize is remembered and written a second after its last step (or as the game
/// ends), not at every step of a drag; the settings file's last writes are waited for on exit.
/// </summary>
public sealed class WindowMode
{
    /// <summary>How long the close waits for the settings file's writer.</summary>
    static readonly TimeSpan FlushOnExit = TimeSpan.FromSeconds(2);

    readonly GraphicsDeviceManager graphics;
    readonly GameWindow window;
    readonly PlayerSettings store;
    readonly Func<double> now;
    Point windowedSize;
    Point? windowedPosition;
    bool fullscreen, resizeUnwritten;
    double resizedAt;

    public WindowMode(GraphicsDeviceManager graphics, GameWindow window, PlayerSettings store, Func<double> now)
    {
        this.graphics = graphics;
        this.window = window;
        this.store = store;
        this.now = now;
        windowedSize = FitToDisplay(store.Current.WindowWidth, store.Current.WindowHeight);
        graphics.PreferredBackBufferWidth = windowedSize.X;
        graphics.PreferredBackBufferHeight = windowedSize.Y;
    }

    static Point FitToDisplay(int width, int height)
    {
        try
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            float maxW = mode.Width, maxH = mode.Height - 48;
            if (maxW > 0 && maxH > 0 && (width > maxW || height > maxH))
            {
                var f = Math.Min(maxW / width, maxH / height);
                return new Point(Math.Max(1, (int)(width * f)), Math.Max(1, (int)(height * f)));
            }
        }
        catch (Exception) { }
        return new Point(width, height);
    }

    /// <summary>Once the window exists: SDL keeps it from being made smaller than the minimum.</summary>
    public void SetMinimumSize()
    {
        try { SdlNative.SetWindowMinimumSize(window.Handle, DesktopSettings.MinWindowWidth, DesktopSettings.MinWindowHeight); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { Log.Line($"无法设置窗口的最小尺寸: {e.Message}"); }
    }

    /// <summary>A window left full screen opens full screen.</summary>
    public void OpenAsLeft()
    {
        if (store.Current.Fullscreen) SetFullscreen(true);
    }

    /// <summary>
    /// F11. Full screen is a borderless window covering the display: it works the same with or
    /// without a window manager (the framework's own full-screen switch needs one that honours it).
    /// </summary>
    public void Toggle()
    {
        // The settings write the whole file, a pending window size included.
        store.Fullscreen = !fullscreen;
        resizeUnwritten = false;
    }

    /// <summary>F11 and the settings dialog's switch both come here, through the settings.</summary>
    public void Apply(bool on)
    {
        if (on == fullscreen) return;
        if (!fullscreen)
        {
            var b = window.ClientBounds;
            if (b.Width > 0 && b.Height > 0) windowedSize = new Point(b.Width, b.Height);
            windowedPosition = window.Position;
        }
        SetFullscreen(on);
    }

    void SetFullscreen(bool on)
    {
        fullscreen = on;
        if (on)
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            window.IsBorderless = true;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.ApplyChanges();
            window.Position = Point.Zero;
        }
        else
        {
            window.IsBorderless = false;
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
            graphics.ApplyChanges();
            if (windowedPosition is Point p) window.Position = p;
        }
    }

    /// <summary>The window's client area changed size.</summary>
    public void Resized()
    {
        if (fullscreen) return;
        var b = window.ClientBounds;
        if (b.Width < DesktopSettings.MinWindowWidth || b.Height < DesktopSettings.MinWindowHeight)
        {
            // A window manager that ignored the minimum (or none at all): the window grows back to it.
            if (b.Width <= 0 || b.Height <= 0) return; // minimised
            graphics.PreferredBackBufferWidth = Math.Max(b.Width, DesktopSettings.MinWindowWidth);
            graphics.PreferredBackBufferHeight = Math.Max(b.Height, DesktopSettings.MinWindowHeight);
            graphics.ApplyChanges();
            return;
        }
        windowedSize = new Point(b.Width, b.Height);
        var settings = store.Current;
        if (settings.WindowWidth == b.Width && settings.WindowHeight == b.Height) return;
        store.Remember(settings with { WindowWidth = b.Width, WindowHeight = b.Height });
        resizeUnwritten = true;
        resizedAt = now();
    }

    /// <summary>Each update: a resize is written once a second has passed since its last step.</summary>
    public void WriteResizeWhenSettled() => WriteResize(force: false);

    /// <summary>As the game ends: a resize not yet written is written, and the settings' writes are waited for, briefly.</summary>
    public void Exiting()
    {
        WriteResize(force: true);
        if (!store.Flush(FlushOnExit)) Log.Line($"设置文件 {FlushOnExit.TotalSeconds:F0} s 内未能写完");
    }

    void WriteResize(bool force)
    {
        if (!resizeUnwritten) return;
        if (!force && now() - resizedAt < 1) return;
        resizeUnwritten = false;
        store.Save();
    }
}
