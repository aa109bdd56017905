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
    readonly Ramp fade;
    Node root = null!;

    public gameOver() => fade = new Ramp(this, nameof(background), Fade.Step, period: 0.04, limit: 2.5f)
    {
        Rose = Fade.Darken(() => root.Find(MainPaths.GameOverFade), caption: FadeCaptionPaths.Caption, captionAt: 1.5f),
        Full = BackToMenu,
    };

    public override void Awake() => root = SceneRoot;

    public void over()
    {
        // Only its own fade: the survivor may have died while another bar or fade still runs.
        if (fade.Running) return;
        root.Find(MainPaths.Sound.PlayerOver).Play();
        root.Find(MainPaths.GameOverFade).Show();
        fade.Start();
    }

    public void background() => fade.Tick();

    /// <summary>Faded out: the game is reset, its save deleted, and the menu opens.</summary>
    void BackToMenu()
    {
        var layer = root.Find(MainPaths.GameOverFade);
        root.Find(MainPaths.GameOver).Hide();
        layer.Hide();
        layer.Find(FadeCaptionPaths.Caption).Hide();

        GameState.Current.GameOver(root);
        Engine.RequireCurrent().LoadScene(GameScreens.Menu);
    }
}
