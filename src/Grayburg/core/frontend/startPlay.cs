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

    readonly Ramp fade;

    public startPlay() => fade = new Ramp(this, nameof(progress), Fade.Step, period: 0.02, limit: 1)
    {
        Rose = Fade.Darken(() => Story),
        Full = () => SceneRoot.Find(MenuPaths.StoryPages).Show(),
    };

    Node Story => SceneRoot.Find(MenuPaths.Story);
    Node Section(int n) => SceneRoot.Find(MenuPaths.StoryPage(n));

    /// <summary>New game: first the seed dialog, whose 开始 goes on to <see cref="begin"/>.</summary>
    public void play()
    {
        if (Ramp.AnyRunning()) return;
        SceneRoot.Find(MenuPaths.SeedDialog).Get<seedDialog>()?.Open();
    }

    /// <summary>The seed chosen: a fresh game is set up and the story fades in.</summary>
    public void begin()
    {
        if (Ramp.AnyRunning()) return;
        GameState.Current.NewGame();
        Story.Show();
        fade.Start();
    }

    public void progress() => fade.Tick();

    public void next1() => Turn(1);
    public void next2() => Turn(2);
    public void next3() => Turn(3);
    public void next4() => Turn(4);

    /// <summary>The last page: on to the talent choice.</summary>
    public void next5()
    {
        SceneRoot.Find(MenuPaths.Background).Play();
        Section(5).Hide();
        isContinue = false;
        Engine.RequireCurrent().LoadScene(GameScreens.TalentChoice);
    }

    void Turn(int page)
    {
        SceneRoot.Find(MenuPaths.Background).Play();
        Section(page).Hide();
        Section(page + 1).Show();
    }
}
