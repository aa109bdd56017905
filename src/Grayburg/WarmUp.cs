using System.Text;
using Grayburg.core;
using Grayburg.exploration;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg;

/// <summary>
/// Scenes played once on a worker thread before the player reaches them, so that their code is
/// compiled by then: the first run of a screen's code costs more than a frame. Each is a
/// <see cref="Rehearsal"/> with a game of its own, whose save lies in memory and can only be read:
/// the game being played and the player's save folder are never touched. Whoever runs one logs
/// its failure; the real scene then meets the same problem and reports it as usual.
/// </summary>
public static class WarmUp
{
    /// <summary>Frames each rehearsed scene runs: its start, its first timers and updates.</summary>
    const int Frames = 3;

    /// <summary>Never created: every file a rehearsal reads or refuses goes through its read-only disk.</summary>
    static readonly SaveFolder NoFolder = new(Path.Combine(Path.GetTempPath(), "grayburg-rehearsal-has-no-files"));

    /// <summary>The scenes the player goes on to from <paramref name="scene"/>, the nearest first.</summary>
    public static IReadOnlyList<int> Beyond(int scene) => scene switch
    {
        GameScreens.Menu => [GameScreens.TalentChoice, GameScreens.Main],
        GameScreens.TalentChoice => [GameScreens.Main],
        _ => [],
    };

    /// <summary>A scene as a fresh process with no save shows it; the main screen both ways in.</summary>
    public static void Scene(int scene, bool strict = false)
    {
        if (scene == GameScreens.Main) Main(strict);
        else Rehearsal.Run(() =>
        {
            NewProcess(ReadOnlyDisk.Empty);
            Play(scene, strict);
        });
    }

    /// <summary>
    /// The main screen entered from the talent choice as a new game, and then continued from what
    /// that game would have saved (a few items in the backpack), in a fresh game as after a start
    /// at the menu; then saved, into memory.
    /// </summary>
    static void Main(bool strict) => Rehearsal.Run(() =>
    {
        NewProcess(ReadOnlyDisk.Empty);
        var survivor = new player.playerData();
        Talents.Apply(survivor, Talents.All[0].Name);
        player.playerDataList = [survivor];
        startPlay.isContinue = false;
        Play(GameScreens.Main, strict);
        foreach (var item in aimiliData.itemDetails.Take(3)) Backpack.TakeFind(item.ToBackpackItem(), 1);
        var saved = SaveFiles.All.ToDictionary(p => p.File, p => Encoding.UTF8.GetBytes(p.Write()));

        NewProcess(new ReadOnlyDisk(saved));
        startPlay.isContinue = true;
        Play(GameScreens.Main, strict);
        save.Rehearse();
    });

    /// <summary>
    /// The ways out of the house on a new game's main screen: out of the door onto the map, the
    /// trip into town to its end, and in a second game the walk into the forest. Their first run
    /// cost the frames that press them, and that first show the town, 10 to 15 ms of compiling.
    /// </summary>
    public static void Outings(bool strict = false)
    {
        foreach (var way in (string[])[MainPaths.MapList + "/chengshi/go", WildsPaths.GoToForest])
            Rehearsal.Run(() =>
            {
                NewProcess(ReadOnlyDisk.Empty);
                var survivor = new player.playerData();
                Talents.Apply(survivor, Talents.All[0].Name);
                player.playerDataList = [survivor];
                startPlay.isContinue = false;
                var engine = Play(GameScreens.Main, strict);
                Walk(engine, MainPaths.HomeDoor, seconds: 1);
                Walk(engine, way, seconds: 6);
            });
    }

    /// <summary>The button pressed as a player presses it, then the given play time at the window's pace.</summary>
    static void Walk(Engine engine, string button, double seconds)
    {
        engine.Click(engine.Root!.Find(button));
        for (double played = 0; played < seconds; played += Engine.FrameTime) engine.Frame();
    }

    static void NewProcess(ReadOnlyDisk disk)
    {
        GameState.Reset(NoFolder);
        save.Disk = disk;
    }

    static Engine Play(int scene, bool strict)
    {
        var engine = new Engine(GameBoot.Library, strict);
        engine.LoadScene(scene);
        for (int i = 0; i < Frames; i++) engine.Frame();
        return engine;
    }
}
