using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The menu's 记录: the ten longest runs, the longest first, and the latest below them when it is
/// not one of them, each with its days, rating, talent, difficulty, how it ended, its date and seed.
/// The menu's button carries one to open the dialog; the dialog's own lists the runs and closes.
/// </summary>
public sealed class recordsDialog : Component
{
    /// <summary>A run's row, given to the dialog's own component.</summary>
    public Template rowPrefab = null!;

    public const string LatestMark = "（最近一局）";
    public const string PartialMark = "（部分统计）";

    public void open() => SceneRoot.Find(MenuPaths.Records).Get<recordsDialog>()?.Show();

    void Show()
    {
        var entries = RunRecords.Read(out var notice);
        var list = node.Find(RecordsPaths.List);
        for (int i = 0; i < list.ChildCount; i++) list.Child(i).Destroy();
        var best = RunRecords.Best(entries);
        var latest = RunRecords.Latest(entries);
        var engine = Engine.RequireCurrent();
        for (int i = 0; i < best.Count; i++) Row(engine, list, Num.Text(i + 1) + ". ", best[i], best[i] == latest);
        if (latest != null && !best.Contains(latest)) Row(engine, list, "", latest, true);
        node.Find(RecordsPaths.Empty).SetShown(entries.Count == 0);
        node.Show();
        if (notice != null) creatHint.hint(notice);
    }

    void Row(Engine engine, Node list, string place, RunEntry run, bool latest)
    {
        var row = engine.Clone(rowPrefab, list);
        row.Find(RecordRowPaths.Line).SetText(Line(place, run) + (latest ? LatestMark : ""));
        row.Find(RecordRowPaths.Detail).SetText(Detail(run));
    }

    /// <summary>"1. 42天 · b级 · 消防员 · 原版".</summary>
    public static string Line(string place, RunEntry run) =>
        place + Num.Text(run.Days) + "天 · " + run.Grade + "级 · " + run.Talent + " · " + run.Difficulty;

    /// <summary>"被丧尸杀死（城镇地图） · 2026-12-30 · 种子 123456789".</summary>
    public static string Detail(RunEntry run) =>
        run.Cause + " · " + run.Date + " · 种子 " + Num.Text(run.Seed) + (run.Partial ? PartialMark : "");

    public void close()
    {
        if (node.ShownSelf) node.Hide();
    }
}
