using Grayburg.Balance;
using Grayburg.core;
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.balance;

/// <summary>
/// The balance table's arena fights on the game's own screen: a fight with its dice written down
/// ends there as the same fight ends for a player, and a medicine pressed by its hand lands in the
/// gap between two strikes.
/// </summary>
public class ArenaTests
{
    public static TheoryData<int, string, Ground, string, bool, int[], float, int> Fights => new()
    {
        // The firefighter of a new game (strength 12) against the zombie (60 life, 10 a blow): every
        // blow of both lands; the fifth of the survivor's ends it, the loot roll finds nothing.
        { 0, Talents.Firefighter, Ground.Map, "丧尸", false, [99, 1, 99, 1, 99, 1, 99, 1, 99, 1, 1], 50, 0 },
        // The firefighter of day 7 (strength 57, armour 22) against the viper (38 a blow): two blows
        // leave 24, 洗手液 before the third; 36 after it, 医用绷带 before the fourth, which misses.
        { 1, Talents.Firefighter, Ground.Forest, "蝰", true, [99, 1, 99, 1, 99, 99, 1, 99, 1], 66, 2 },
    };

    [Theory, MemberData(nameof(Fights))]
    public void A_scripted_fight_ends_in_the_arena_as_on_the_screen(int checkpoint, string talent, Ground ground, string foe,
        bool medicine, int[] rolls, float lifeLeft, int medicineUsed)
    {
        Outcome outcome = default;
        Rehearsal.Run(() =>
        {
            var arena = new Arena();
            arena.Prepare(Checkpoint.All[checkpoint], talent, Difficulty.Original);
            Dice.Script(DiceStream.Fights, new ScriptedDice(rolls));
            outcome = arena.Fight(new Opponent(ground, foe), medicine ? new MedicinePolicy() : null);
        });
        Assert.Equal(new Outcome(Won: true, Undecided: false, lifeLeft, medicineUsed), outcome);
    }
}
