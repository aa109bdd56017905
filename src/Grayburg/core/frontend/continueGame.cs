using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The menu's continue button: it can be tapped only while there is a save to continue, and
/// fades to black into the main screen, which then loads the save.
/// </summary>
public sealed class continueGame : Component
{
    readonly Ramp fade;

    public continueGame() => fade = new Ramp(this, nameof(progress), Fade.Step, period: 0.02, limit: 1)
    {
        Rose = Fade.Darken(() => SceneRoot.Find(MenuPaths.Story)),
        Full = EnterMain,
    };

    // Right after a game over its delete may still be under way: there is nothing to continue, and no need to wait for the disk to say so.
    public override void Start() => node.Interactable = !save.DeletingRun && save.HasSave();

    public void clickContinue()
    {
        if (Ramp.AnyRunning()) return;
        SceneRoot.Find(MenuPaths.Story).Show();
        fade.Start();
    }

    public void progress() => fade.Tick();

    void EnterMain()
    {
        startPlay.isContinue = true;
        Engine.RequireCurrent().LoadScene(GameScreens.Main);
    }
}
