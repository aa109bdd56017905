using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests;

/// <summary>
/// The real game, headless: the same definitions and components, a fresh process state, a save
/// folder of its own, and helpers to press buttons by path and let time pass.
/// </summary>
public sealed class GameHarness : IDisposable
{
    readonly string folder;

    public Engine Engine { get; }
    public SaveFolder Saves { get; }

    /// <summary>The seed of the streams a test leaves unscripted, so that every run draws the same.</summary>
    const int DiceSeed = 7;

    GameHarness(int scene, DiceScript[] scripts, string? folder = null)
    {
        this.folder = folder ?? Directory.CreateTempSubdirectory("grayburg-test-").FullName;
        Saves = new SaveFolder(this.folder);
        Log.Clear();
        GameState.Reset(Saves);
        Dice.Reset(DiceSeed);
        foreach (var script in scripts) Dice.Script(script.Stream, script.Dice);
        // The first day's tips would take the hint line that tests read; their own tests switch them on.
        Platform.Settings.Tips = false;
        // The player's settings outlive a restart (they are the machine's), not a new harness.
        if (folder == null) Platform.Settings.PrivacyAccepted = "";
        Engine = new Engine(GameBoot.Library, strict: true);
        Engine.Audio.KeepHistory = true;
        Engine.LoadScene(scene);
    }

    /// <summary>The talent choice, as the game opens.</summary>
    public static GameHarness TalentScreen() => new(GameScreens.TalentChoice, []);

    /// <summary>A scene built straight, as a player would first see it.</summary>
    public static GameHarness Scene(int scene) => new(scene, []);

    /// <summary>The main screen of a new game, entered straight, with the given streams scripted.</summary>
    public static GameHarness MainScreen(params DiceScript[] dice) => new(GameScreens.Main, dice);

    /// <summary>
    /// The process died and the game is started again on the same save folder, at the menu. What
    /// the save worker had been given is on the disk by then, as it would be had it finished.
    /// </summary>
    public GameHarness Restart() => new(GameScreens.Menu, [], folder);

    public Node Root => Engine.Root!;
    public Node Node(string path) => Root.Find(path);
    public string Text(string path) => Node(path).GetText();
    public float Value(string path) => Node(path).SliderValue;

    /// <summary>Presses a button as a player would: it must be shown and pressable.</summary>
    public void Press(string path)
    {
        var button = Node(path);
        Assert.True(button.IsShown, $"{path} is not shown");
        Assert.True(button.Interactable, $"{path} cannot be pressed");
        Engine.Click(button);
        Engine.Frame();
    }

    public void RunFor(double seconds) => Engine.RunFor(seconds);

    /// <summary>The save worker has finished what it was given, and a frame has seen it (back to the menu opens the menu then).</summary>
    public void SavesWritten()
    {
        save.WaitForPending();
        Engine.Frame();
    }

    public void Dispose()
    {
        save.WaitForPending(); // nothing may be writing into the folder as it goes
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
