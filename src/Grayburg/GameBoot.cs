using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg;

/// <summary>Starts the game: one engine, the process state fresh, the first scene loaded.</summary>
public static class GameBoot
{
    static ScreenLibrary? library;

    /// <summary>The definitions are parsed once per process, however often a game starts.</summary>
    public static ScreenLibrary Library => library ??= GameScreens.CreateLibrary();

    public static Engine Start(SaveFolder saves, bool strict = false, int scene = GameScreens.First)
    {
        GameState.Reset(saves);
        var engine = new Engine(Library, strict);
        engine.LoadScene(scene);
        return engine;
    }
}
