using Grayburg.core;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;
using static Grayburg.inventory.goods;
using P = Grayburg.screens.MainPaths.Fight;

namespace Grayburg.combat;

/// <summary>
/// One fight on the fight screen, whoever started it: the monster's figure slides in, then two
/// attack bars fill at the same pace and each side strikes when its bar is full, the monster
/// first when both fill on one tick. The timers are its owner's, named after the owner's methods
/// that call <see cref="Approach"/> and the two bar ticks; what differs between fights is in
/// <see cref="FightRules"/>.
/// </summary>
public sealed class Fight
{
    /// <summary>Each bar fills by this much every 0.01 s and strikes when it reaches its maximum (4: one strike in 1.35 s, time to read the line and press a medicine or 逃跑; docs/balance.md).</summary>
    public const float BarStep = 0.03f;
    public const double Tick = 0.01;
    /// <summary>The figure's rest position off to the right, and how far left it slides before the bars start.</summary>
    public const float RestX = 696, EndX = 376, ApproachStep = 6;

    public const string FullLifeHint = "生命值已满,无需使用。";
    public const string FledHint = "你侥幸逃过了一劫，这样的机会可遇不可求，下一次可能就没有这么好运了!";
    public const string FailedFlight = "面对死亡的威胁,你的双腿像脱离了你的控制一般瘫软无力,逃跑失败!";
    const int LogLines = 3, LogLinesAfterMedicine = 2;

    readonly Component owner;
    readonly Monster foe;
    readonly Node? row;
    readonly Template medicineRow;
    readonly Template logRow;
    readonly Node root;
    Ramp monsterBar = null!;
    Ramp playerBar = null!;

    public FightRules Rules { get; }
    public Monster Foe => foe;

    // The run's difficulty scales the foe's life and strength; the original keeps them as designed.
    int FoeLife => Difficulty.Current.Life(foe.GuaiwuLife);
    int FoeStrength => Difficulty.Current.Strength(foe.GuaiwuLiLiang);

    /// <summary>From the start until a victory, a death or a flight: strikes are still to come.</summary>
    public bool Running { get; private set; }

    /// <summary>The fight on the screen now (or the last one shown), for the fight screen's own buttons.</summary>
    public static Fight? Current => GameState.Current.screen.fight;

    /// <summary>Whether a fight is running now: no other may start, and the game is not saved to the menu.</summary>
    public static bool On => Current is { Running: true };

    /// <summary>The fight that runs on this owner's timers, for the methods they call.</summary>
    public static Fight? Of(Component owner) => Current is { } fight && fight.owner == owner ? fight : null;

    Fight(Component owner, FightRules rules, Monster foe, Node? row, Template medicineRow, Template logRow)
    {
        this.owner = owner;
        Rules = rules;
        this.foe = foe;
        this.row = row;
        this.medicineRow = medicineRow;
        this.logRow = logRow;
        root = owner.SceneRoot;
    }

    /// <summary>A bar strikes at the maximum the screen gives it, and starts again from 0.</summary>
    Ramp Bar(string timer, string path, Action strike) => new(owner, timer, BarStep, Tick, root.Find(path).Slider?.Max ?? 1)
    {
        Slider = () => root.Find(path),
        End = RampEnd.Repeat,
        Full = strike,
    };

    /// <summary>
    /// Opens the fight screen against <paramref name="foe"/>: the stat texts, the life bar, the
    /// medicine list; then the figure starts to slide in. <paramref name="row"/> is the list row
    /// the fight was started from, if any; a victory takes it away. While a fight runs no other
    /// starts (two presses of an attack button in one frame, a second ambush): null then.
    /// </summary>
    public static Fight? Start(Component owner, FightRules rules, Monster foe, Node? row, Template medicineRow, Template logRow)
    {
        if (On) return null;
        var fight = new Fight(owner, rules, foe, row, medicineRow, logRow);
        GameState.Current.screen.fight = fight;
        fight.Open();
        return fight;
    }

    void Open()
    {
        if (Rules.StartHint is { } hint) creatHint.hint(hint);
        ClearMedicine();
        Running = true;
        root.Find(MainPaths.Sound.CombatBgm).Play();
        root.Find(P.RunAway).SetShown(Rules.CanFlee);
        root.Find(P.SurvivorStats).SetText(SurvivorStats(player.Current));
        root.Find(P.MonsterStats).SetText("怪物属性:\n生命: " + FoeLife + "\n力量: " + FoeStrength
            + "\n护甲: " + foe.GuaiwuHuJia + "\n敏捷: " + foe.GuaiwuMinJie);
        root.Find(P.MonsterName).SetText(foe.GuaiwuName);
        if (root.Find(P.MonsterFigure).Image is { } figure) figure.Picture = foe.Figure;
        var life = root.Find(P.MonsterLife);
        if (life.Slider is { } bar) bar.Max = FoeLife;
        life.SliderValue = FoeLife;
        monsterBar = Bar(Rules.MonsterBar, P.MonsterBar, MonsterStrike);
        playerBar = Bar(Rules.PlayerBar, P.SurvivorBar, PlayerStrike);
        FillMedicine();
        root.Find(P.Screen).Show();
        owner.Every(Rules.Approach, Tick, Tick);
    }

    public static string SurvivorStats(player.playerData survivor) =>
        "当前属性:\n力量: " + Num.Text(survivor.Liliang) + "\n护甲: " + Num.Text(survivor.Hujia) + "\n敏捷: " + Num.Text(survivor.Minjie);

    /// <summary>One medicine row per backpack record of medicine that restores life, whatever its count.</summary>
    void FillMedicine()
    {
        var list = root.Find(P.Medicine);
        var engine = Engine.RequireCurrent();
        foreach (var item in goodsList)
        {
            if (item.ItemType != Medicine || !item.goodsItemDetails.Any(s => s.GoodsLife >= 1)) continue;
            engine.Clone(medicineRow, list).SetText(item.ItemName);
        }
    }

    void ClearMedicine()
    {
        var list = root.Find(P.Medicine);
        for (int i = 0; i < list.ChildCount; i++) list.Child(i).Destroy();
    }

    /// <summary>The figure slides in; once there, the monster's bar starts, then the survivor's.</summary>
    public void Approach()
    {
        var figure = root.Find(P.Monster);
        if (figure.LocalPosition.X > EndX)
        {
            figure.Shift(-ApproachStep, 0);
            return;
        }
        owner.Cancel(Rules.Approach);
        monsterBar.Start();
        playerBar.Start();
    }

    public void MonsterBarTick() => monsterBar.Tick();
    public void PlayerBarTick() => playerBar.Tick();

    void MonsterStrike()
    {
        var survivor = player.Current;
        var name = foe.GuaiwuName;
        var strength = FoeStrength;
        var armour = survivor.Hujia;
        string line;
        var d = Dice.Range(DiceStream.Fights, 1, 100);
        if (survivor.Minjie > d)
        {
            line = "你巧妙的躲避了" + name + "的这次攻击。";
            createHarm.harmSurvivor(Miss);
        }
        else if (armour > 0)
        {
            var damage = strength - armour;
            if (damage > 0)
            {
                Gauge.Add(state.lifeTransForm, -damage);
                line = "你的护甲替你格挡了" + Num.Text(armour) + "点伤害," + name + "只对你造成了" + Num.Text(damage) + "点伤害。";
                createHarm.harmSurvivor(Num.Text(damage));
            }
            else line = name + "无法击破你的防御,所以这次攻击并没有对你造成任何伤害。";
        }
        else
        {
            Gauge.Add(state.lifeTransForm, -strength);
            line = name + "对你造成了" + strength + "点伤害。";
            createHarm.harmSurvivor(Num.Text(strength));
        }
        Log(line);
        if (Gauge.Value(state.lifeTransForm) <= 0) Died();
    }

    const string Miss = "Miss";

    void PlayerStrike()
    {
        var strength = player.Current.Liliang;
        var name = foe.GuaiwuName;
        var armour = foe.GuaiwuHuJia;
        var life = root.Find(P.MonsterLife);
        string line;
        var d = Dice.Range(DiceStream.Fights, 1, 100);
        if (d < foe.GuaiwuMinJie)
        {
            line = name + "躲开了你的这次攻击。";
            createHarm.harm(Miss);
        }
        else if (armour < 1)
        {
            life.SliderValue -= strength;
            line = "你紧握手中的武器,对" + name + "造成了" + Num.Text(strength) + "点伤害。";
            createHarm.harm(Num.Text(strength));
        }
        else if (strength - armour <= 0) line = "你无法击破" + name + "的防御,赶快逃命吧。";
        else
        {
            var damage = strength - armour;
            life.SliderValue -= damage;
            line = name + "的护甲格挡了" + armour + "点伤害,本次攻击你对它造成了" + Num.Text(damage) + "点伤害。";
            createHarm.harm(Num.Text(damage));
        }
        Log(line);
        if (life.SliderValue <= 0) Won();
    }

    void Log(string line, int limit = LogLines) => NewestLines.Add(root.Find(P.Log), logRow, line, limit);

    /// <summary>Every way a fight ends: the timers stop and the bars empty.</summary>
    void End()
    {
        Running = false;
        owner.Cancel(Rules.Approach);
        monsterBar.Stop();
        playerBar.Stop();
        root.Find(P.MonsterBar).SliderValue = 0;
        root.Find(P.SurvivorBar).SliderValue = 0;
    }

    /// <summary>
    /// The survivor has fallen: the screen stays as it is (a hidden run-away button too, behind
    /// the game over) and the gauges end the game.
    /// </summary>
    void Died()
    {
        RunStats.Fell(foe.GuaiwuName, Rules.IsBoss, Whereabouts.Named(state.inHome, root));
        if (Rules.DeathClearsForest) GameState.Current.activeEnable = false;
        End();
        if (Rules.DeathClearsMedicine) ClearMedicine();
    }

    void Won()
    {
        End();
        RunStats.Won(foe.GuaiwuName, Rules.IsBoss);
        root.Find(P.RunAway).Show(); // a boss hid it for its fight only
        var loot = "掉落物: ";
        var listed = 0;
        foreach (var drop in foe.Drops)
        {
            if (Rules.RollDrops && Dice.Range(DiceStream.Fights, 1, 10) < drop.ItemRandom) continue;
            if (Rules.EquipmentAsUnit && drop.ItemType == Equipment)
            {
                Backpack.FightLoot(drop.ToBackpackItem(), 1);
                continue;
            }
            var count = Dice.Range(DiceStream.Fights, drop.ItemMin, drop.ItemMax);
            Backpack.CorpseLoot(drop.ToBackpackItem(), count);
            loot += drop.ItemName + "x" + count + " ";
            listed++;
        }
        if (listed == 0 && Rules.NoLoot is { } noLoot) loot = noLoot(state.inHome);
        root.Find(P.VictoryLoot).SetText(loot);
        root.Find(P.Victory).Show();
        foreach (var survivor in player.playerDataList)
            if (survivor.Talent == Talents.Veteran && survivor.Minjie < 60) survivor.Minjie += Rules.VeteranGain;
        row?.Destroy();
        Rules.Won?.Invoke();
    }

    /// <summary>
    /// A medicine row tapped: one unit heals, unless life is full. Only while the fight runs: rows
    /// left after a death must not bring the fallen back before the game over.
    /// </summary>
    public void UseMedicine(Node medicine)
    {
        if (!Running) return;
        if (Gauge.Value(state.lifeTransForm) >= Gauge.Max(state.lifeTransForm))
        {
            if (Rules.FullLifeHint) creatHint.hint(FullLifeHint);
            return;
        }
        var name = medicine.GetText();
        var item = goodsList.FirstOrDefault(i => i.ItemName == name);
        if (item == null) return;
        if (item.ItemSize >= 2) item.ItemSize -= 1;
        else
        {
            goodsList.Remove(item);
            medicine.Destroy();
        }
        ItemUse.FightMedicine.Dose(item.goodsItemDetails);
        Log("你使用了一个" + name + "身体的状态开始有所好转。", LogLinesAfterMedicine);
    }

    /// <summary>
    /// The run-away button: one chance in nine. A flight that works ends the fight there and then:
    /// nothing more is struck out of sight.
    /// </summary>
    public void Flee()
    {
        if (!Running || !Rules.CanFlee) return;
        if (Dice.Range(DiceStream.Fights, 1, 10) < 9)
        {
            Log(FailedFlight);
            return;
        }
        creatHint.hint(FledHint);
        End();
        root.Find(MainPaths.Sound.CombatBgm).Stop();
        ResetFigure(root);
        root.Find(P.Screen).Hide();
    }

    /// <summary>The victory panel's confirm: the log is cleared and the fight screen closes.</summary>
    public static void Close(Node root)
    {
        var log = root.Find(P.Log);
        for (int i = 0; i < log.ChildCount; i++) log.Child(i).Destroy();
        root.Find(MainPaths.Sound.CombatBgm).Stop();
        ResetFigure(root);
        root.Find(P.Victory).Hide();
        root.Find(P.Screen).Hide();
    }

    static void ResetFigure(Node root)
    {
        var figure = root.Find(P.Monster);
        figure.LocalPosition = new Vec2(RestX, figure.LocalPosition.Y);
    }
}
