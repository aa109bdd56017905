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

        GameState.Current.GameOver(root);
        Engine.RequireCurrent().LoadScene(GameScreens.Menu);
    }
}
