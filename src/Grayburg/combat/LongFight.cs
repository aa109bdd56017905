using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.combat;

/// <summary>
/// A fight that lasts, for timing the fight screen (the benchmark, headless and in the window):
/// out on the map against the mutant fiend, both bars running and damage numbers rising on both
/// sides for minutes. The survivor's armour is beyond the fiend's strength, so it never hurts;
/// the survivor's strength is one above the fiend's armour: 1 damage a hit against 500 life, and
/// the fiend dodges seven strikes in ten, so it falls only after some thirty-seven minutes of play.
/// The survivor dodges half the fiend's strikes, which shows "Miss" over the survivor's side.
/// </summary>
public static class LongFight
{
    public const string Foe = MapMonsters.MutantFiend;
    public const float Strength = 11, Armour = 1000, Agility = 50;

    /// <summary>Starts it on the main screen that is up, running the three frames it takes; returns the monster's row.</summary>
    public static Node Begin(Engine engine)
    {
        var root = engine.Root;
        if (engine.Scene != GameScreens.Main || root == null || randomGW._randomGw is not { } spawner)
            throw new InvalidOperationException("a fight needs the main screen");
        var survivor = player.Current;
        (survivor.Liliang, survivor.Hujia, survivor.Minjie) = (Strength, Armour, Agility);

        engine.Click(root.Find(MainPaths.HomeDoor));
        engine.Frame();
        var row = engine.Clone(spawner.guaiwuPrefab, root.Find(MainPaths.MapList));
        row.Find(MonsterRowPaths.Title).SetText(Foe);
        engine.Frame();
        engine.Click(row.Find(MonsterRowPaths.Attack));
        engine.Frame();
        return row;
    }
}
