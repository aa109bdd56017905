using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>The settings tab: it opens the settings dialog in place of the scene, as the information tab does its dialog.</summary>
public sealed class install : Component
{
    public void openInstall() => Tabs.Open(this, SceneRoot.Find(MainPaths.Tab.SettingsDialog),
        MainPaths.Map, MainPaths.Home, MainPaths.Tab.BackpackDialog, MainPaths.Tab.InfoDialog);
}
