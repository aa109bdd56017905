using Grayburg.screens;
using Grayburg.view;
using P = Grayburg.screens.MainPaths.Fight;

namespace Grayburg.combat;

/// <summary>
/// The fight against a monster of a list, on every button that drives one: a row's information
/// and attack buttons, the fight screen's run-away and confirm buttons, the medicine rows, the
/// information dialog's and the corpse panel's close buttons. A fight's timers belong to the
/// attack button it was started from.
/// </summary>
public sealed class guaiwuFunction : Component
{
    /// <summary>The medicine row and the log line, given by the screen.</summary>
    public Template goodsPrefab = null!;
    public Template logPrefab = null!;

    /// <summary>The row the pressed button sits on; its child "title" names the monster.</summary>
    Node Row => node.Parent!;
    Monster? Named() => Bestiary.Find(Row.Find(MonsterRowPaths.Title).GetText());

    /// <summary>The information button: fills the dialog from the table and shows it.</summary>
    public void message()
    {
        var root = SceneRoot;
        if (Named() is { } monster)
        {
            root.Find(P.InfoName).SetText(monster.GuaiwuName);
            root.Find(P.InfoText).SetText(monster.GuaiwuMsg ?? "");
            root.Find(P.InfoStats).SetText("生命: " + monster.GuaiwuLife + "\n力量: " + monster.GuaiwuLiLiang
                + "\n护甲: " + monster.GuaiwuHuJia + "\n敏捷: " + monster.GuaiwuMinJie);
            root.Find(P.InfoDrops).SetText("掉落物: " + string.Join("、", monster.Drops.Select(d => d.ItemName)));
        }
        root.Find(P.Info).Show();
    }

    public void closeMsg()
    {
        var dialog = node.Parent!;
        if (dialog.ShownSelf) dialog.Hide();
    }

    /// <summary>
    /// The attack button. A name that matches no record opens no fight: it could never end. A
    /// press while a fight runs does nothing (the engine starts one fight at a time).
    /// </summary>
    public void atTack()
    {
        if (Named() is not { } monster) return;
        Fight.Start(this, FightRules.Row, monster, Row, goodsPrefab, logPrefab);
    }

    public void yidon() => Fight.Of(this)?.Approach();
    public void guaiwuAtTackProgress() => Fight.Of(this)?.MonsterBarTick();
    public void playerAtTackProgress() => Fight.Of(this)?.PlayerBarTick();

    /// <summary>A medicine row: one unit of it.</summary>
    public void useGoods() => Fight.Current?.UseMedicine(node);

    public void runAway() => Fight.Current?.Flee();

    /// <summary>The victory panel's confirm.</summary>
    public void ok() => Fight.Close(SceneRoot);

    /// <summary>
    /// A corpse row's take button: each drop of the corpse is rolled for and, when it comes,
    /// grows the backpack by its count; the row goes and the panel says what was found.
    /// </summary>
    public void take()
    {
        var root = SceneRoot;
        root.Find(MainPaths.Sound.Take).Play();
        var loot = "掉落物: ";
        if (Named() is { } corpse)
        {
            foreach (var drop in corpse.Drops)
            {
                var r = Dice.Range(DiceStream.Nest, 1, 10);
                Log.Line("当前怪物的掉落物数量为：" + corpse.Drops.Count + "，当前掉落物权重为：" + drop.ItemRandom + "随机权重为：" + r);
                if (r < drop.ItemRandom) continue;
                var count = Dice.Range(DiceStream.Nest, drop.ItemMin, drop.ItemMax);
                Grayburg.inventory.Backpack.CorpseLoot(drop.ToBackpackItem(), count);
                loot += drop.ItemName + "x" + count + " ";
            }
        }
        Row.Destroy();
        root.Find(P.Corpse).Show();
        root.Find(P.CorpseLoot).SetText(loot);
    }

    public void closeTake() => SceneRoot.Find(P.Corpse).Hide();
}
