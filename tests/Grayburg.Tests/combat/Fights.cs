using Grayburg.combat;
using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using P = Grayburg.screens.MainPaths.Fight;

namespace Grayburg.Tests.combat;

/// <summary>Fights as a player meets them: out on the map, a monster row, its attack button.</summary>
static class Fights
{
    /// <summary>From the attack button to the first exchange: 54 steps of the figure, the bars' first tick, 134 rises, the strike.</summary>
    public const double FirstStrike = 1.905;
    /// <summary>One more exchange: 134 rises and the strike.</summary>
    public const double NextStrike = 1.35;

    /// <summary>The main screen with the fights' dice scripted (and a clear sky, after a continue too), the survivor out on the map.</summary>
    public static GameHarness OnTheMap(params int[] fightRolls)
    {
        var h = GameHarness.MainScreen(new DiceScript(DiceStream.Weather, 9, 9), new DiceScript(DiceStream.Fights, fightRolls));
        h.Engine.Frame();
        h.Press("scene/home/door");
        return h;
    }

    /// <summary>A survivor of these values (base 2 agility and 1 luck aside).</summary>
    public static void Survivor(float strength = 6, float armour = 0, float agility = 0, string? talent = null)
    {
        var s = player.Current;
        (s.Liliang, s.Hujia, s.Minjie, s.Talent) = (strength, armour, agility, talent);
    }

    /// <summary>A monster row on the map, as the spawn step makes it.</summary>
    public static Node Row(GameHarness h, string name)
    {
        var row = h.Engine.Clone(GameBoot.Library.Template("guaiwuRow"), h.Node(MainPaths.MapList));
        row.Find(MonsterRowPaths.Title).SetText(name);
        h.Engine.Frame();
        return row;
    }

    public static void Attack(GameHarness h, Node row) => Grayburg.Tests.crafting.Home.Tap(h, row.Find(MonsterRowPaths.Attack));

    public static string[] Log(GameHarness h) => Lines(h, P.Log);
    public static string[] MedicineRows(GameHarness h) => Lines(h, P.Medicine);

    static string[] Lines(GameHarness h, string list) =>
        h.Node(list).Children.Where(c => !c.IsDestroyed).Select(c => c.GetText()).ToArray();

    public static float Life(GameHarness h) => h.Value("state/live/Slider");
    public static float MonsterLife(GameHarness h) => h.Value(P.MonsterLife);
}
