using Grayburg.crafting;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The game-over panel's button: a long fade to black with the closing line, then the game is
/// reset, the save is deleted and the menu opens.
/// </summary>
public sealed class gameOver : Component
{
    const string WorkList = "dialog/workDialog/table/Scroll View/Viewport/Content";
    const string CookList = "dialog/cookDialog/table/Scroll View/Viewport/Content";
    const string MapList = "scene/map/Scroll View/Viewport/Content";

    float fadeLevel;
    Node root = null!;

    public override void Awake() => root = SceneRoot;

    public void over()
    {
        root.Find("gameMusic/playerover").Play();
        fadeLevel = 0;
        root.Find("backgroun").Show();
        Every(nameof(background), 0.04, 0.04);
    }

    void background()
    {
        var layer = root.Find("backgroun");
        if (fadeLevel < 2.5f)
        {
            fadeLevel += 0.01f;
            layer.SetColour(Rgba.Black.WithAlpha(fadeLevel));
            if (fadeLevel >= 1.5f) layer.Find("label").Show();
            return;
        }
        Cancel(nameof(background));
        root.Find("gameOver").Hide();
        layer.Hide();
        layer.Find("label").Hide();

        goods.goodsList.Clear();
        DestroyRows(root.Find(WorkList), 0);
        workbench.needList.Clear();
        DestroyRows(root.Find(CookList), 0);
        foodData.foodsList.Clear();
        DestroyRows(root.Find(MapList), 3);
        state.inHome = 0;
        save.deleteSave();
        Engine.RequireCurrent().LoadScene(GameScreens.Menu);
    }

    static void DestroyRows(Node list, int from)
    {
        for (int i = from; i < list.ChildCount; i++) list.Child(i).Destroy();
    }
}
