using System.Buffers;
using System.Text;
using System.Text.Json;
using Grayburg.view;

namespace Grayburg.Desktop;

/// <summary>
/// The desktop's own settings (volumes, window), kept apart from the game's saves. Reading never
/// fails: a missing, unreadable or odd file gives the defaults, value by value.
/// </summary>
public sealed record DesktopSettings
{
    public const float DefaultMusicVolume = 0.8f;
    public const float DefaultEffectsVolume = 0.9f;
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;
    /// <summary>The smallest window in which the canvas's body text is still readable (half the canvas).</summary>
    public const int MinWindowWidth = 360;
    public const int MinWindowHeight = 640;
    public const int MaxWindowSide = 16384;
    public const string DefaultPrivacyUrl = "https://grayburg.example.org/privacy";

    public float MusicVolume { get; init; } = DefaultMusicVolume;
    public float EffectsVolume { get; init; } = DefaultEffectsVolume;
    public bool Fullscreen { get; init; }
    public bool Tips { get; init; } = true;
    public int WindowWidth { get; init; } = DefaultWindowWidth;
    public int WindowHeight { get; init; } = DefaultWindowHeight;
    public string PrivacyUrl { get; init; } = DefaultPrivacyUrl;
    /// <summary>The privacy notice accepted last, by the hash of its text; empty until one is.</summary>
    public string PrivacyAccepted { get; init; } = "";

    /// <summary>
    /// Reads the settings text. Each value that is missing, of the wrong kind or out of range falls
    /// back on its own (volumes are clamped to 0..1, window sides to a sane range); what was wrong
    /// is reported in <paramref name="problem"/> as one line, null if nothing was.
    /// </summary>
    public static DesktopSettings Parse(string? json, out string? problem) => Parse(json, out problem, out _);

    /// <param name="whole">Whether the text as a whole could not be read (not JSON, not an object).</param>
    public static DesktopSettings Parse(string? json, out string? problem, out bool whole)
    {
        problem = null;
        whole = false;
        var defaults = new DesktopSettings();
        if (string.IsNullOrWhiteSpace(json)) return defaults;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            problem = $"设置文件无法读取，使用默认值: {e.Message}";
            whole = true;
            return defaults;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "设置文件不是一个对象，使用默认值";
                whole = true;
                return defaults;
            }
            var bad = new List<string>();
            var root = doc.RootElement;
            return new DesktopSettings
            {
                MusicVolume = Volume(root, "musicVolume", DefaultMusicVolume, bad),
                EffectsVolume = Volume(root, "effectsVolume", DefaultEffectsVolume, bad),
                Fullscreen = Bool(root, "fullscreen", false, bad),
                Tips = Bool(root, "tips", true, bad),
                WindowWidth = Side(root, "windowWidth", DefaultWindowWidth, MinWindowWidth, bad),
                WindowHeight = Side(root, "windowHeight", DefaultWindowHeight, MinWindowHeight, bad),
                PrivacyUrl = Url(root, "privacyUrl", DefaultPrivacyUrl, bad),
                PrivacyAccepted = Text(root, "privacyAccepted", "", bad),
            }.Report(bad, ref problem);
        }
    }

    DesktopSettings Report(List<string> bad, ref string? problem)
    {
        if (bad.Count > 0) problem = "设置文件中的值无效，已改用默认值或限制在范围内: " + string.Join(", ", bad);
        return this;
    }

    /// <summary>
    /// The file's text: an indented object, two spaces a level, in this order. The writer's default
    /// escaping is the one the file has always had (everything outside plain ASCII as \u escapes).
    /// </summary>
    public string ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>(512);
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("musicVolume", MusicVolume);
            json.WriteNumber("effectsVolume", EffectsVolume);
            json.WriteBoolean("fullscreen", Fullscreen);
            json.WriteBoolean("tips", Tips);
            json.WriteNumber("windowWidth", WindowWidth);
            json.WriteNumber("windowHeight", WindowHeight);
            json.WriteString("privacyUrl", PrivacyUrl);
            json.WriteString("privacyAccepted", PrivacyAccepted);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    static bool Find(JsonElement root, string name, out JsonElement value)
    {
        foreach (var p in root.EnumerateObject())
            if (string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase)) { value = p.Value; return true; }
        value = default;
        return false;
    }

    static float Volume(JsonElement root, string name, float fallback, List<string> bad)
    {
        if (!Find(root, name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && double.IsFinite(d))
        {
            if (d < 0 || d > 1) bad.Add(name);
            return (float)Math.Clamp(d, 0, 1);
        }
        bad.Add(name);
        return fallback;
    }

    static bool Bool(JsonElement root, string name, bool fallback, List<string> bad)
    {
        if (!Find(root, name, out var v)) return fallback;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        bad.Add(name);
        return fallback;
    }

    static int Side(JsonElement root, string name, int fallback, int min, List<string> bad)
    {
        if (!Find(root, name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && double.IsFinite(d))
        {
            var clamped = (int)Math.Clamp(Math.Round(d), min, MaxWindowSide);
            if (clamped != d) bad.Add(name);
            return clamped;
        }
        bad.Add(name);
        return fallback;
    }

    static string Text(JsonElement root, string name, string fallback, List<string> bad)
    {
        if (!Find(root, name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.String) return v.GetString()!;
        bad.Add(name);
        return fallback;
    }

    static string Url(JsonElement root, string name, string fallback, List<string> bad)
    {
        if (!Find(root, name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.String && Uri.TryCreate(v.GetString(), UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return uri.AbsoluteUri;
        bad.Add(name);
        return fallback;
    }
}

/// <summary>Where the settings file lives, and reading and writing it.</summary>
public static class DesktopSettingsFile
{
    /// <summary>
    /// $XDG_CONFIG_HOME/grayburg/settings.json (an absolute XDG_CONFIG_HOME only), else
    /// ~/.config/grayburg/settings.json on Linux; elsewhere the application-data folder.
    /// </summary>
    public static string PathFor(Func<string, string?> environment, string home, string appData, bool linux)
    {
        if (linux)
        {
            var xdg = environment("XDG_CONFIG_HOME");
            var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".config");
            return Path.Combine(baseDir, "grayburg", "settings.json");
        }
        return Path.Combine(appData, "grayburg", "settings.json");
    }

    public static string DefaultPath() => PathFor(Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), OperatingSystem.IsLinux());

    /// <summary>What the player is told at the menu when the settings file could not be used at all.</summary>
    public const string Unreadable = "设置文件无法读取，已改用默认设置。";

    /// <summary>
    /// The settings, or the defaults with one log line if the file is unreadable. Only a file of at
    /// most <see cref="SafeFile.Limit"/> bytes is read: anything else at its name (a pipe, a device,
    /// a folder) is moved aside unopened. The player is told (<see cref="Platform.Notice"/>) when
    /// the defaults stand in for the whole file.
    /// </summary>
    public static DesktopSettings Load(string path, Action<string> log)
    {
        string? text;
        try
        {
            text = SafeFile.Read(path) is { } bytes ? new System.Text.UTF8Encoding(false).GetString(bytes) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log($"设置文件 {path} 无法读取，使用默认值: {e.Message}");
            Platform.Notice = Unreadable;
            return new DesktopSettings();
        }
        var settings = DesktopSettings.Parse(text, out var problem, out var whole);
        if (problem != null) log($"{path}: {problem}");
        if (whole) Platform.Notice = Unreadable;
        return settings;
    }

    /// <summary>Replaces the file atomically (temporary file, flushed, renamed) over whatever stands there; failures are logged.</summary>
    public static bool Save(string path, DesktopSettings settings, Action<string> log)
    {
        var temp = path + ".tmp";
        try
        {
            SafeFile.Replace(temp, new System.Text.UTF8Encoding(false).GetBytes(settings.ToJson() + "\n"));
            SafeFile.Move(temp, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log($"设置文件 {path} 无法写入: {e.Message}");
            try { SafeFile.Delete(temp); } catch (Exception) { }
            return false;
        }
    }
}

/// <summary>
/// The settings as the game's settings dialog sees them (<see cref="Platform.Settings"/>). A change
/// from the game is clamped, applied through the host's hooks and handed to the settings file's
/// writer at once (which writes it on its worker); the host's own changes (the window's size) are
/// remembered and written when it says.
/// </summary>
public sealed class PlayerSettings : IDesktopSettings
{
    readonly SettingsWriter writer;

    public PlayerSettings(string path, DesktopSettings initial, Action<string> log)
        : this(initial, new SettingsWriter(next => DesktopSettingsFile.Save(path, next, log), log)) { }

    public PlayerSettings(DesktopSettings initial, SettingsWriter writer)
    {
        this.writer = writer;
        Current = initial;
    }

    public DesktopSettings Current { get; private set; }

    /// <summary>Called with the new music volume (the device's music, running loops included).</summary>
    public Action<float>? MusicChanged { get; set; }
    public Action<float>? EffectsChanged { get; set; }
    /// <summary>Called to switch the window to fullscreen or back.</summary>
    public Action<bool>? FullscreenChanged { get; set; }

    public float MusicVolume
    {
        get => Current.MusicVolume;
        set { var v = Volume(value); Change(Current.MusicVolume, v, s => s with { MusicVolume = v }, MusicChanged); }
    }

    public float EffectsVolume
    {
        get => Current.EffectsVolume;
        set { var v = Volume(value); Change(Current.EffectsVolume, v, s => s with { EffectsVolume = v }, EffectsChanged); }
    }

    public bool Fullscreen
    {
        get => Current.Fullscreen;
        set => Change(Current.Fullscreen, value, s => s with { Fullscreen = value }, FullscreenChanged);
    }

    public bool Tips
    {
        get => Current.Tips;
        set => Change(Current.Tips, value, s => s with { Tips = value });
    }

    public string PrivacyAccepted
    {
        get => Current.PrivacyAccepted;
        set => Change(Current.PrivacyAccepted, value, s => s with { PrivacyAccepted = value });
    }

    /// <summary>A change from the game: nothing when the value is the same, else kept, written and applied through its hook.</summary>
    void Change<T>(T now, T next, Func<DesktopSettings, DesktopSettings> with, Action<T>? applied = null)
    {
        if (EqualityComparer<T>.Default.Equals(now, next)) return;
        Current = with(Current);
        Save();
        applied?.Invoke(next);
    }

    /// <summary>A change of the host's own (the window's size), written by the next <see cref="Save"/>.</summary>
    public void Remember(DesktopSettings next) => Current = next;

    /// <summary>Has the settings as they are now written, off this thread.</summary>
    public void Save() => writer.Write(Current);

    /// <summary>Waits, briefly, for the writes asked for to be on disk; false if the time ran out.</summary>
    public bool Flush(TimeSpan timeout) => writer.Flush(timeout);

    static float Volume(float v) => float.IsFinite(v) ? Math.Clamp(v, 0, 1) : 0;
}
