using System.Globalization;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The menu's new game asks for a seed before the story: typed on its keys (up to nine digits),
/// the last run's, or none (随机: one is drawn as the game begins). The command line's seed is
/// offered in the field.
/// </summary>
public sealed class seedDialog : Component
{
    public const string RandomSeed = "随机";
    public const int Digits = 9;

    string typed = "";
    int last;

    public static string LastLabel(int seed) => "用上一局的种子：" + Num.Text(seed);

    /// <summary>Opens with the command line's seed in the field, or none; the last run's is read from the records.</summary>
    public void Open()
    {
        typed = GameState.CommandLineSeed is int given ? Num.Text(given) : "";
        last = RunRecords.Latest(RunRecords.Read(out var notice))?.Seed ?? 0;
        if (notice != null) creatHint.hint(notice);
        var button = node.Find(SeedDialogPaths.Last);
        button.SetShown(last > 0);
        button.Find(ButtonPaths.Label).SetText(LastLabel(last));
        ShowField();
        node.Show();
    }

    /// <summary>A digit key: a seed has no leading zero and at most nine digits.</summary>
    public void Type(char digit)
    {
        if (!char.IsAsciiDigit(digit) || typed.Length >= Digits || (typed.Length == 0 && digit == '0')) return;
        typed += digit;
        ShowField();
    }

    public void erase()
    {
        if (typed.Length > 0) typed = typed[..^1];
        ShowField();
    }

    public void random()
    {
        typed = "";
        ShowField();
    }

    public void lastSeed()
    {
        if (last > 0) typed = Num.Text(last);
        ShowField();
    }

    /// <summary>开始: the seed chosen (or none), and on to the story.</summary>
    public void start()
    {
        if (Ramp.AnyRunning()) return;
        GameState.Current.chosenSeed = typed.Length == 0 ? null : int.Parse(typed, CultureInfo.InvariantCulture);
        node.Hide();
        SceneRoot.Get<startPlay>()?.begin();
    }

    public void close()
    {
        if (node.ShownSelf) node.Hide();
    }

    void ShowField() => node.Find(SeedDialogPaths.Field).SetText(typed.Length == 0 ? RandomSeed : typed);
}

/// <summary>A digit key of the seed dialog: its label is the digit it types.</summary>
public sealed class seedKey : Component
{
    public void press()
    {
        var label = node.Find(ButtonPaths.Label).GetText();
        if (label.Length == 1) SceneRoot.Find(MenuPaths.SeedDialog).Get<seedDialog>()?.Type(label[0]);
    }
}
