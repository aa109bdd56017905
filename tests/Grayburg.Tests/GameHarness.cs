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
    readonly string folder = Directory.CreateTempSubdirectory("grayburg-test-").FullName;

    public Engine Engine { get; }
    public SaveFolder Saves { get; }

    GameHarness(int scene, IDiceSource? dice)
    {
        Saves = new SaveFolder(folder);
        Log.Clear();
        GameState.Reset(Saves);
        if (dice != null) Dice.Source = dice;
        Engine = new Engine(GameBoot.Library, strict: true);
        Engine.Audio.KeepHistory = true;
        Engine.LoadScene(scene);
    }

    /// <summary>The talent choice, as the game opens.</summary>
    public static GameHarness TalentScreen() => new(GameScreens.TalentChoice, null);

    /// <summary>The main screen of a new game, entered straight, with the given dice (weather rolls first).</summary>
    public static GameHarness MainScreen(IDiceSource? dice = null) => new(GameScreens.Main, dice ?? new RandomDice(7));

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

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
