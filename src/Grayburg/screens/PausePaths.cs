namespace Grayburg.screens;

/// <summary>The pause menu, from its own node.</summary>
[PathsOf(GameScreens.Main, MainPaths.Pause)]
public static class PausePaths
{
    public const string SaveAndMenu = "panel/menu";
    /// <summary>The button's label while it can be pressed.</summary>
    public const string SaveAndMenuLabel = SaveAndMenu + "/label";
    /// <summary>The label and the reason the button shows while a fight runs.</summary>
    public const string SaveAndMenuBlocked = SaveAndMenu + "/blocked";
    public const string SaveAndMenuReason = SaveAndMenuBlocked + "/reason";
}
