namespace Grayburg.view;

/// <summary>What the host does for the game outside the window.</summary>
public interface IPlatformHost
{
    /// <summary>Hands an absolute http(s) address to the system's opener as one argument.</summary>
    /// <summary>False when no browser could be started.</summary>
    bool OpenUri(Uri address);

    /// <summary>Puts a text on the system's clipboard; false where there is none to reach.</summary>
    bool CopyText(string text) => false;
}

/// <summary>
/// The player's own settings, kept by the host between runs: volumes from 0 to 1 and the
/// fullscreen window. Setting a value applies it at once.
/// </summary>
public interface IDesktopSettings
{
    float MusicVolume { get; set; }
    float EffectsVolume { get; set; }
    bool Fullscreen { get; set; }
    /// <summary>Whether a new game's first day shows its tips.</summary>
    bool Tips { get; set; }
}

/// <summary>Settings that live only as long as the process: headless runs and tests.</summary>
public sealed class MemorySettings : IDesktopSettings
{
    float music = 0.8f, effects = 0.9f;

    public float MusicVolume { get => music; set => music = Volume(value); }
    public float EffectsVolume { get => effects; set => effects = Volume(value); }
    public bool Fullscreen { get; set; }
    public bool Tips { get; set; } = true;

    static float Volume(float v) => float.IsFinite(v) ? Math.Clamp(v, 0, 1) : 0;
}

public static class Platform
{
    public static IPlatformHost? Host { get; set; }

    /// <summary>The player's settings; the desktop host puts its settings file here.</summary>
    public static IDesktopSettings Settings
    {
        get => Rehearsal.Current is { } rehearsal ? rehearsal.Settings : settings;
        set => settings = value;
    }
    static IDesktopSettings settings = new MemorySettings();

    /// <summary>
    /// What the host could not do for the player before the first screen (its settings file could
    /// not be read): the menu tells it once as it opens (<c>hostNotice</c>).
    /// </summary>
    public static string? Notice { get; set; }

    /// <summary>The privacy policy's address; the desktop host sets it from its settings file.</summary>
    public static string PrivacyUrl { get; set; } = "https://grayburg.example.org/privacy";

    /// <summary>Opens a web page in the system browser; anything but an absolute http or https address is refused.</summary>
    public static bool OpenWebPage(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Line($"拒绝打开网页: {address}");
            return false;
        }
        return Host != null && Host.OpenUri(uri);
    }

    /// <summary>Copies a text to the clipboard through the host; false without one, or when it failed.</summary>
    public static bool CopyText(string text) => Rehearsal.Current == null && Host != null && Host.CopyText(text);

    public static void Quit() => Engine.Current?.Quit();

    public static void SetTargetFrameRate(int fps)
    {
        if (Engine.Current != null) Engine.Current.TargetFrameRate = fps;
    }
}
