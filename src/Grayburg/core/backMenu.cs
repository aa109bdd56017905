using Grayburg.crafting;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// Back to the menu from the main screen: the game is saved, the cooking list and the monsters
/// near the house are cleared (the next visit builds them afresh), and the menu opens.
/// </summary>
public sealed class backMenu : Component
{
    const string CookList = "dialog/cookDialog/table/Scroll View/Viewport/Content";
    const string MapList = "scene/map/Scroll View/Viewport/Content";

    public void clickBackMenu()
    {
        // Saved first: the files are the same as after the clearing below (destroyed rows count
        // until the frame ends), and a save that fails leaves the player in the game as it was.
        if (!save.saveData()) return;
        var root = SceneRoot;
        // The forest depth and the nest position go back to 0 here once the forest and the nest exist.
        var cook = root.Find(CookList);
        for (int i = 0; i < cook.ChildCount; i++) cook.Child(i).Destroy();
        foodData.foodsList.Clear();
        var map = root.Find(MapList);
        for (int i = 3; i < map.ChildCount; i++) map.Child(i).Destroy();
        Engine.RequireCurrent().LoadScene(GameScreens.Menu);
    }
}
