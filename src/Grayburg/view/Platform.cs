namespace Grayburg.view;

/// <summary>What the host does for the game outside the window.</summary>
public interface IPlatformHost
{
    /// <summary>Hands an absolute http(s) address to the system's opener as one argument.</summary>
    void OpenUri(Uri address);
}

public static class Platform
{
    public static IPlatformHost? Host { get; set; }

    /// <summary>Opens a web page in the system browser; anything but an absolute http or https address is refused.</summary>
    public static bool OpenWebPage(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Line($"拒绝打开网页: {address}");
            return false;
        }
        if (Host == null) return false;
        Host.OpenUri(uri);
        return true;
    }

    public static void Quit() => Engine.Current?.Quit();

    public static void SetTargetFrameRate(int fps)
    {
        if (Engine.Current != null) Engine.Current.TargetFrameRate = fps;
    }
}
