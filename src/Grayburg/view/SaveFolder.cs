namespace Grayburg.view;

/// <summary>
/// The files of the game's save folder. A desktop cache folder is emptied by cleaners, so the
/// saves live in the application's data folder. Names are plain file names, never paths.
/// </summary>
public sealed class SaveFolder
{
    public SaveFolder(string directory) => Directory = directory;

    public string Directory { get; }

    /// <summary>$XDG_DATA_HOME/grayburg, else ~/.local/share/grayburg; the local application-data folder off Linux.</summary>
    public static string DefaultDirectory()
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var baseDir = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
                ? xdg
                : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return System.IO.Path.Combine(baseDir, "grayburg");
        }
        return System.IO.Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
            "grayburg");
    }

    public string PathOf(string name)
    {
        if (string.IsNullOrEmpty(name) || name != System.IO.Path.GetFileName(name) || name is "." or "..")
            throw new ArgumentException($"not a plain file name: {name}", nameof(name));
        return System.IO.Path.Combine(Directory, name);
    }

    public bool Exists(string name) => SafeFile.Look(PathOf(name)).Exists;

    /// <summary>The whole text of a file, or null when it is not there (anything but a file is moved aside, <see cref="SafeFile.Read"/>).</summary>
    public string? Read(string name) => SafeFile.Read(PathOf(name)) is { } bytes ? new System.Text.UTF8Encoding(false).GetString(bytes) : null;

    /// <summary>Replaces a file atomically: a temporary file beside it, flushed to disk, renamed over it.</summary>
    public void Write(string name, string text)
    {
        var path = PathOf(name);
        SafeFile.Replace(path + ".tmp", new System.Text.UTF8Encoding(false).GetBytes(text));
        SafeFile.Move(path + ".tmp", path);
    }

    /// <summary>Deletes a file; a missing file is no error.</summary>
    public void Delete(string name) => SafeFile.Delete(PathOf(name));
}
