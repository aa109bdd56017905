using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>The menu's 设置 (the main screen's settings dialog, on a veil of its own) and 退出游戏.</summary>
public sealed class menuChoices : Component
{
    public void openSettings() => SceneRoot.Find(MenuPaths.SettingsVeil).Show();

    /// <summary>The settings dialog's 返回, Esc or a click on the veil.</summary>
    public void closeSettings() => SceneRoot.Find(MenuPaths.SettingsVeil).Hide();

    /// <summary>On the menu there is no game to save: the game ends at once.</summary>
    public void quit() => Platform.Quit();
}
