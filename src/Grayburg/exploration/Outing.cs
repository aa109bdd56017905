using Grayburg.core;
using static Grayburg.core.roleInfo;

namespace Grayburg.exploration;

/// <summary>What a step out of the house costs (in town or the wilds): satiety, water and the hours it takes on every clock.</summary>
public static class Outing
{
    public static void Pay(int hunger, int water, int hours)
    {
        state.deductHunger(hunger);
        state.deductWater(water);
        foreach (var clock in roleInfoDetails) clock.Time += hours;
    }
}
