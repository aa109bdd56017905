/*
 * Starts a process that hands a URI to the desktop's default handler, and reports as a bool
 * whether one started.
 */
using System.Diagnostics;
using Grayburg.view;

namespace Grayburg.Desktop;

/// <summary>Opens web pages with the system's opener; a failure is logged, never thrown.</summary>
public sealed class SystemOpener : IPlatformHost
{
    public bool OpenUri(Uri address)
    {
        try
        {
            ProcessStartInfo info;
            if (OperatingSystem.IsWindows())
                info = new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
            else
            {
                // With no shell between, the address reaches the opener as one argument, so an &
                // in its query is not interpreted.
                info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                info.ArgumentList.Add(address.AbsoluteUri);
            }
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
