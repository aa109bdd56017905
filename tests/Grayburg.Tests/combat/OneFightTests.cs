using Grayburg.combat;
using Grayburg.core;
using Grayburg.exploration;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using static Grayburg.Tests.combat.Fights;
using P = Grayburg.screens.MainPaths.Fight;
using W = Grayburg.screens.WildsPaths;

namespace Grayburg.Tests.combat;

/// <summary>Every way into a fight, taken twice in one frame (a quick double click, two clicks in a slow frame).</summary>
public class OneFightTests
{
    /// <summary>A fight ready to be started: whose timers it runs on, the name of its approach, and the start.</summary>
    sealed record Starter(GameHarness Game, Component Owner, string Approach, Action Start);

    /// <summary>
    /// Two presses queued before one frame, as the pointer delivers them. The survivor's armour is
    /// beyond every foe's strength and one blow kills; the fights' dice are the one exchange and
    /// the loot rolls of one victory, so a second fight's strike would be a draw not foreseen.
    /// </summary>
    static Starter Ready(string starter)
    {
        switch (starter)
        {
            case "a monster on the map":
            {
                var h = OnTheMap(1, 99, 1);
                var attack = Row(h, MapMonsters.Zombie).Find(MonsterRowPaths.Attack);
                return new(h, attack.Get<guaiwuFunction>()!, "yidon", () => h.Engine.Click(attack));
            }
            case "a monster of the nest":
            {
                // Built with the game: 异变丧尸 of the outer ring.
                var h = Grayburg.Tests.wilds.Wilds.OnTheMap(nest: [9, 1, 1, 1, 1], fights: [1, 99, 1]);
                Grayburg.Tests.wilds.Wilds.NestKnown(h);
                h.Press(W.GoToNest);
                h.RunFor(5.1);
                var attack = Grayburg.Tests.wilds.Wilds.RowNamed(h, W.NestList, NestMonsters.MutatedZombie).Find(MonsterRowPaths.Attack);
                return new(h, attack.Get<guaiwuFunction>()!, "yidon", () => h.Engine.Click(attack));
            }
            case "an animal of the forest":
            {
                var h = Grayburg.Tests.wilds.Forest.InTheForest([9, 9], fights: [1, 99, 1, 1]);
                var attack = Grayburg.Tests.wilds.Wilds.RowNamed(h, W.ForestList, "异变山羊").Find(MonsterRowPaths.Attack);
                return new(h, attack.Get<guaiwuFunction>()!, "yidon", () => h.Engine.Click(attack));
            }
            case "an ambush at the point":
            {
                // Two searches whose bars fill in the same frame.
                var h = OnTheMap(1, 99, 1);
                var point = h.Node(TownPaths.Header).Get<point>()!;
                point.guaiwuName = MapMonsters.Zombie;
                return new(h, point, "yidon", point.atTack);
            }
            case "the forest's snake":
            {
                var h = Grayburg.Tests.wilds.Forest.InTheForest([9, 9], fights: [1, 99]);
                var deeper = h.Node(Grayburg.Tests.wilds.Forest.Deeper).Get<woodFunction>()!;
                return new(h, deeper, "woodYidon", deeper.randomAtTack);
            }
            default: // the boss, at home, due now; its watch's check made twice
            {
                var h = GameHarness.MainScreen(DiceScript.ClearSky(), new DiceScript(DiceStream.Fights, 1, 99, 1));
                h.Engine.Frame();
                roleInfo.roleInfoDetails[0].Day = 30;
                roleInfo.roleInfoDetails[0].BossDay = 0;
                var boss = h.Node(P.Screen).Get<bossData>()!;
                return new(h, boss, "yidon", boss.zombieBoss);
            }
        }
    }

    public static TheoryData<string> Starters =>
        ["a monster on the map", "a monster of the nest", "an animal of the forest", "an ambush at the point", "the forest's snake", "the boss"];

    [Theory, MemberData(nameof(Starters))]
    public void A_fight_started_twice_in_one_frame_is_one_fight_that_strikes_first_in_its_time(string starter)
    {
        var (h, owner, approach, start) = Ready(starter);
        using var game = h;
        Survivor(strength: 10000, armour: 1000);
        start();
        start();
        h.Engine.Frame();
        Assert.True(Fight.On);
        Assert.Single(owner.timers, t => t.Method == approach && !t.Cancelled);

        h.RunFor(FirstStrike - 0.05);
        Assert.Empty(Log(h));
        Assert.True(h.Node(P.Monster).LocalPosition.X <= Fight.EndX, "the figure has come in");
        h.RunFor(0.05);
        Assert.Equal(2, Log(h).Length);
        Assert.True(h.Node(P.Victory).IsShown);
        Assert.False(Fight.On);
        h.RunFor(2); // nothing more is struck
        Assert.Equal(2, Log(h).Length);
    }
}
