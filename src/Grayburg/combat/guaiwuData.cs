using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.combat;

/// <summary>
/// The monster nest's list: the nest table, and the rows of the ring the survivor is in. A search
/// rolls them afresh; a victory or a looted corpse takes one away; the walk home clears them.
/// </summary>
public sealed partial class guaiwuData : Component
{
    /// <summary>The nest's monsters and corpses, built once per process.</summary>
    public static List<guaiwuDetail> guaiwus => GameState.Current.nestMonsters;

    /// <summary>The monster row and the corpse row, given by the screen.</summary>
    public Template guaiwuPrefab = null!;
    public Template shitiPrefab = null!;

    /// <summary>Once the game is loaded: the rows belong to the ring the game is in.</summary>
    public override void OnSceneReady() => loadData();

    /// <summary>The first rows: the ring the game starts in.</summary>
    public void loadData() => zidonshengcheng();

    /// <summary>
    /// Rolls the rows of the current ring under the control row: each record is rolled for, in
    /// table order, and comes when the roll of 1 to 9 beats its threshold and it lives in this ring.
    /// </summary>
    public void zidonshengcheng()
    {
        var list = node.Find(ListPaths.Content);
        var engine = Engine.RequireCurrent();
        foreach (var record in guaiwus)
        {
            var r = Dice.Range(DiceStream.Nest, 1, 10);
            if (r <= record.Random || record.Level != GameState.Current.guaiwuPositionTemp) continue;
            var corpse = record.GuaiwuShiTi == 1;
            var row = engine.Clone(corpse ? shitiPrefab : guaiwuPrefab, list);
            row.Find(MonsterRowPaths.Title).SetText(record.GuaiwuName);
            row.Find(MonsterRowPaths.Detail).SetText(record.GuaiwuMsg ?? "");
            if (row.Find(MonsterRowPaths.Icon).Image is { } icon) icon.Picture = record.Figure;
        }
    }
}
