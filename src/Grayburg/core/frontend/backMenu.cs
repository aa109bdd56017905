using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// Back to the menu from the main screen: the game is saved, the cooking list and the monsters
/// near the house are cleared (the next visit builds them afresh), and the menu opens.
/// </summary>
public sealed class backMenu : Component
{
    public void clickBackMenu()
    {
        // Saved first: the files are the same as after the clearing below (destroyed rows count
        // until the frame ends), and a save that fails leaves the player in the game as it was.
        if (!save.saveData()) return;
        GameState.Current.BackToMenu(SceneRoot);
        Engine.RequireCurrent().LoadScene(GameScreens.Menu);
    }
}
