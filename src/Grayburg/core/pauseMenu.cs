using Grayburg.combat;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The pause menu of the main screen: while it is open play time stands still (gauges, timers,
/// fights, bars). Continue, the settings, save and back to the menu, quit. While a fight runs
/// there is no going back to the menu: what the fight decides (a boss beaten or not) is not saved
/// half-way; quitting still saves, and a boss not yet beaten comes back when the game is continued.
/// </summary>
public sealed class pauseMenu : Component
{
    /// <summary>Set while the settings were opened from here: closing them comes back here.</summary>
    bool inSettings;

    public void open()
    {
        SaveAndMenuAllowed(!Fight.On);
        node.Show();
        Engine.RequireCurrent().Paused = true;
    }

    /// <summary>
    /// The pad's Start: the menu opens, or play goes on; with its settings open it waits for them
    /// to close, and while back to the menu waits for its save, for that.
    /// </summary>
    public void toggle()
    {
        if (savingVeil.Of(SceneRoot) is { Waiting: true }) return;
        if (node.ShownSelf) resume();
        else if (!inSettings) open();
    }

    /// <summary>继续.</summary>
    public void resume()
    {
        node.Hide();
        Engine.RequireCurrent().Paused = false;
    }

    /// <summary>设置: the settings dialog, with play still paused; closing it brings the menu back.</summary>
    public void settings()
    {
        node.Hide();
        inSettings = true;
        SceneRoot.Find(MainPaths.Tab.Settings).Get<install>()?.openInstall();
    }

    /// <summary>The settings dialog has closed.</summary>
    public static void SettingsClosed(Node root)
    {
        if (root.TryFind(MainPaths.Pause)?.Get<pauseMenu>() is not { inSettings: true } pause) return;
        pause.inSettings = false;
        pause.node.Show();
    }

    /// <summary>The button pressable, or shown disabled with its reason (战斗中无法存档).</summary>
    void SaveAndMenuAllowed(bool allowed)
    {
        node.Find(PausePaths.SaveAndMenu).Interactable = allowed;
        node.Find(PausePaths.SaveAndMenuLabel).SetShown(allowed);
        node.Find(PausePaths.SaveAndMenuBlocked).SetShown(!allowed);
    }

    /// <summary>存档并回到菜单: as the information tab's button; a save that fails keeps the player here, paused.</summary>
    public void saveAndMenu() => SceneRoot.Find(MainPaths.BackMenu).Get<backMenu>()?.clickBackMenu();

    /// <summary>退出游戏: saved as a closed window is (after death the save goes), then the game ends.</summary>
    public void quit()
    {
        var engine = Engine.RequireCurrent();
        GameBoot.OnWindowClosing(engine);
        engine.Quit();
    }
}
