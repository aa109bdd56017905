using Grayburg.combat;
using Grayburg.view;
using Xunit;
using static Grayburg.Tests.combat.Fights;
using P = Grayburg.screens.MainPaths.Fight;

namespace Grayburg.Tests.combat;

/// <summary>The fight the benchmark times must stay busy for the whole run, whatever the dice.</summary>
public class LongFightTests
{
    [Fact]
    public void The_long_fight_keeps_both_bars_striking_with_damage_numbers_on_both_sides_for_two_minutes()
    {
        using var h = GameHarness.MainScreen(); // the fights' dice seeded, not scripted: any roll must keep it going
        h.Engine.Frame();
        LongFight.Begin(h.Engine);
        Assert.True(h.Node(P.Screen).IsShown);
        Assert.Equal(LongFight.Foe, h.Text(P.MonsterName));

        int monsterNumbers = 0, survivorNumbers = 0;
        float lowestBar = float.MaxValue, highestBar = 0;
        for (int frame = 0; frame < 120 * 60; frame++)
        {
            h.Engine.Frame();
            monsterNumbers = Math.Max(monsterNumbers, Shown(h.Node(P.MonsterHarm)));
            survivorNumbers = Math.Max(survivorNumbers, Shown(h.Node(P.SurvivorHarm)));
            if (frame < 60) continue; // the figure is still sliding in
            var bar = h.Value(P.SurvivorBar);
            (lowestBar, highestBar) = (Math.Min(lowestBar, bar), Math.Max(highestBar, bar));
        }

        Assert.False(h.Node(P.Victory).IsShown);
        Assert.Equal(100f, Life(h)); // the fiend never hurts
        Assert.InRange(MonsterLife(h), 350, 499); // about 27 of its strikes landed
        Assert.Equal(3, Log(h).Length);
        Assert.True(monsterNumbers >= 1 && survivorNumbers >= 1, $"damage numbers: {monsterNumbers} over the fiend, {survivorNumbers} over the survivor");
        Assert.True(lowestBar < 0.1f && highestBar > 3.9f, $"the survivor's bar went only from {lowestBar} to {highestBar}");
    }

    static int Shown(Node container) => container.Children.Count(c => !c.IsDestroyed);
}
