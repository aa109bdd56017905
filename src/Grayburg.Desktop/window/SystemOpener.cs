/*
 * Neither method keeps state between calls, and the returned bool tells the caller whether SDL
 * took the text or a process was started.
 */
using System.Diagnostics;
using Grayburg.view;

namespace Grayburg.Desktop;

/// <summary>Opens web pages with the system's opener, and copies to SDL's clipboard; a failure is logged, never thrown.</summary>
public sealed class SystemOpener : IPlatformHost
{
    public bool CopyText(string text)
    {
        try
        {
            // The import resolver must be in place before the first SDL import; repeated calls are
            // harmless, since a static constructor runs once.
            SdlNative.Init();
            if (SdlNative.SetClipboardText(text) == 0) return true;
            Log.Line("无法写入剪贴板");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Line($"无法写入剪贴板: {e.Message}");
        }
        return false;
    }

    public bool OpenUri(Uri address)
    {
        try
        {
            ProcessStartInfo info;
            // A URL is not an executable, so only the shell can find its handler.
            if (OperatingSystem.IsWindows())
                info = new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
            else
            {
                info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                // Passed as one argument with no shell between, so "?a=1&b=2" arrives whole.
                info.ArgumentList.Add(address.AbsoluteUri);
            }
            // Disposing releases only the handle; the opener runs on, its exit code unread.
            using var process = Process.Start(info);
            return process != null;
        }
        catch (Exception e)
        {
            Log.Line($"无法打开网页 {address.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
