using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The run's seed where the player looks for it (the information dialog, the pause menu): a button
/// that shows it and copies it to the clipboard, so that the world can be played again.
/// </summary>
public sealed class seedLine : Component
{
    public const string Copied = "种子已复制到剪贴板：{0}";
    public const string NotCopied = "无法使用剪贴板，请记下种子：{0}";

    public static string Label(int seed) => "种子：" + Num.Text(seed) + " · 复制";

    // The run is set up in the gauges' start (a new game or the load): its seed is known from here on.
    public override void OnSceneReady() => node.Find(ButtonPaths.Label).SetText(Label(runRecord.Current.Seed));

    public void copy()
    {
        var seed = Num.Text(runRecord.Current.Seed);
        creatHint.hint(string.Format(Platform.CopyText(seed) ? Copied : NotCopied, seed));
    }
}
