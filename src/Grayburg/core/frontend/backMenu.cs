using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// Back to the menu from the main screen: the game is saved, the cooking list and the monsters
/// near the house are cleared (the next visit builds them afresh), and the menu opens. The files
/// are taken at the press and written by the save worker while the screen waits under its veil,
/// so a busy disk holds up no frame; the menu opens once they are committed.
/// </summary>
public sealed class backMenu : Component
{
    public void clickBackMenu()
    {
        if (savingVeil.Of(SceneRoot) is not { } veil || veil.Waiting) return; // pressed again while it is written
        if (save.saveInBackground() is not { } job) return;
        veil.Wait(job, Saved);
    }

    /// <summary>
    /// The save is done. Cleared only now: the files are the same as after the clearing (play stood
    /// still meanwhile), and a save that fails leaves the player in the game as it was, told why.
    /// </summary>
    void Saved(Exception? failure)
    {
        if (!save.Told(failure)) return;
        GameState.Current.BackToMenu(SceneRoot);
        Engine.RequireCurrent().LoadScene(GameScreens.Menu);
    }
}
