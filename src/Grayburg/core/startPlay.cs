using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The way into a new game, on the menu: a fade to black, the five pages of the opening story,
/// then the talent choice. It remembers whether the main screen continues a save.
/// </summary>
public sealed class startPlay : Component
{
    /// <summary>True when the main screen is entered by continue, false from the talent choice.</summary>
    public static bool isContinue { get => GameState.Current.isContinue; set => GameState.Current.isContinue = value; }

    float fadeLevel;

    Node Story => SceneRoot.Find("story");
    Node Section(int n) => Story.Child(0).Find("section_" + n);

    /// <summary>New game: a fresh game is set up and the story fades in.</summary>
    public void play()
    {
        if (IsPending(nameof(progress))) return;
        GameState.Current.NewGame();
        fadeLevel = 0;
        Story.Show();
        Every(nameof(progress), 0.02, 0.02);
    }

    void progress()
    {
        var story = Story;
        if (fadeLevel < 1)
        {
            fadeLevel += 0.01f;
            story.SetColour(Rgba.Black.WithAlpha(fadeLevel));
            return;
        }
        Cancel(nameof(progress));
        story.Child(0).Show();
    }

    public void next1() => Turn(1);
    public void next2() => Turn(2);
    public void next3() => Turn(3);
    public void next4() => Turn(4);

    /// <summary>The last page: on to the talent choice.</summary>
    public void next5()
    {
        SceneRoot.Find("bgImg").Play();
        Section(5).Hide();
        isContinue = false;
        Engine.RequireCurrent().LoadScene(GameScreens.TalentChoice);
    }

    void Turn(int page)
    {
        SceneRoot.Find("bgImg").Play();
        Section(page).Hide();
        Section(page + 1).Show();
    }
}
