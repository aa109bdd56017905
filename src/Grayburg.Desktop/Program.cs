using System.Diagnostics;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.Desktop;

/// <summary>
/// Starts the game in a window; `--version` prints the version and exits. Flags, for tests and the benchmark only:
///   --screenshot PATH [--after SECONDS]   save a PNG of the canvas after that much play (default 2 s)
///   --quit-after SECONDS                  exit after that much play (after the screenshot, if any)
///   --bench-frames N                      uncapped: time N frames after the glyph warming, the scripted presses and 120 warm-up frames, print JSON, exit
///   --bench-capped                        the same at the fixed 60 fps of play (processor time, peak memory)
///   --scene N                             open scene N instead of the first
///   --fight                               the main screen opens on a long fight (with --scene 2)
///   --press PATH@SECONDS                  press the button at that node path after that much play (repeatable)
///   --scroll PATH=OFFSET@SECONDS          scroll the scroll view's viewport at that path to an offset after that much play (repeatable)
///   --soak SEED [--soak-seconds N]        random presses for N s of wall time, frame times and memory as JSON (docs/reliability.md)
///   --clock-rate N                        play time runs N times as fast as the wall clock
///   --seed N                              the next new game's seed (offered in its field; a game entered straight with --scene 2 uses it)
/// </summary>
public static class Program
{
    [STAThread]
    public static int Main(string[] args)
    {
        if (VersionFlag.Answered(args)) return 0;
        using var signals = QuitSignals.Listen();
        WindowClass.Apply();
        DateTime processStart;
        try { using var me = Process.GetCurrentProcess(); processStart = me.StartTime; }
        catch (Exception) { processStart = DateTime.Now; }

        var saves = new SaveFolder(SaveFolder.DefaultDirectory());
        // One game per save folder: a second copy only says so, and leaves the saves and the log alone.
        using var folderLock = SaveFolderLock.Take(saves.Directory);
        if (folderLock.HeldElsewhere) FileLog.StartWithoutFile();
        else FileLog.Start(Path.Combine(saves.Directory, "grayburg.log"), processStart);
        Log.Line($"{GameVersion.Build} 启动 {DateTime.Now:yyyy-MM-dd HH:mm:ss}，存档目录 {saves.Directory}");
        if (folderLock.Problem != null) Log.Line(folderLock.Problem);

        var options = LaunchOptions.Parse(args);
        foreach (var problem in options.Problems) Log.Line($"命令行: {problem}");
        Grayburg.core.GameState.CommandLineSeed = options.Seed;
        if (folderLock.HeldElsewhere)
        {
            Log.Line("另一个灰堡正在使用这个存档目录");
            options.OpenAlreadyRunning();
        }

        var settingsPath = DesktopSettingsFile.DefaultPath();
        var settings = DesktopSettingsFile.Load(settingsPath, Log.Line);
        Platform.Host = new SystemOpener();
        Platform.PrivacyUrl = settings.PrivacyUrl;
        var preload = new Preload(GrayburgGame.AssetsFolder, options.Scene ?? GameScreens.First);

        try
        {
            using var game = new GrayburgGame(options, saves, settingsPath, settings, processStart, preload)
            {
                QuitSignal = () => signals.Requested,
            };
            game.Run();
            signals.Finished();
            return 0;
        }
        catch (Exception e)
        {
            Log.Line($"游戏异常退出: {e}");
            return 1;
        }
        finally
        {
            FileLog.Stop();
        }
    }
}
