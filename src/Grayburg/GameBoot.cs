using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg;

/// <summary>Starts the game: one engine, the process state fresh, the first scene loaded.</summary>
public static class GameBoot
{
    // The start-up's worker and the game thread may both ask first: one library is made, and both wait for it.
    static readonly Lazy<ScreenLibrary> library = new(GameScreens.CreateLibrary, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The definitions are parsed once per process, however often a game starts.</summary>
    public static ScreenLibrary Library => library.Value;

    /// <param name="sound">Where the cues go; attached before the first scene is built, so cues played while it starts are heard.</param>
    public static Engine Start(SaveFolder saves, bool strict = false, int scene = GameScreens.First, ISoundOutput? sound = null)
    {
        GameState.Reset(saves);
        var engine = new Engine(Library, strict);
        if (sound != null) engine.Audio.Output = sound;
        engine.LoadScene(scene);
        return engine;
    }

    /// <summary>
    /// The host calls this when the player closes the window, which ends the sitting: while the
    /// main screen is up the game is saved exactly as the back-to-menu button saves it. A survivor
    /// who has died leaves no game to continue: the save goes, as after the game-over sequence.
    /// A back to the menu whose save is being written is waited for, and what it committed is not
    /// written again; a quit the game asked for (the pause menu's 退出游戏) has saved already. On
    /// every screen, whatever the save worker still has to do is finished before the process ends.
    /// </summary>
    public static void OnWindowClosing(Engine? engine)
    {
        if (engine is { Scene: GameScreens.Main, Root: { } root, QuitRequested: false })
        {
            if (Gauge.Value(state.lifeTransForm) <= 0) save.deleteSave();
            else if (!savingVeil.Committed(root)) save.saveData();
        }
        save.WaitForPending();
    }
}
