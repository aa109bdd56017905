using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The menu's continue button: it can be tapped only while there is a save to continue, and
/// fades to black into the main screen, which then loads the save.
/// </summary>
public sealed class continueGame : Component
{
    float fadeLevel;

    public override void Start() => node.Interactable = save.HasSave();

    public void clickContinue()
    {
        if (IsPending(nameof(progress))) return;
        fadeLevel = 0;
        SceneRoot.Find("story").Show();
        Every(nameof(progress), 0.02, 0.02);
    }

    void progress()
    {
        if (fadeLevel < 1)
        {
            fadeLevel += 0.01f;
            SceneRoot.Find("story").SetColour(Rgba.Black.WithAlpha(fadeLevel));
            return;
        }
        Cancel(nameof(progress));
        startPlay.isContinue = true;
        Engine.RequireCurrent().LoadScene(GameScreens.Main);
    }
}
