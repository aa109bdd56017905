using Grayburg.core;

namespace Grayburg.combat;

/// <summary>
/// How one kind of fight differs from another; everything else (approach, bars, strikes, log,
/// medicine, death and victory) is the engine's and the same for all.
/// </summary>
public sealed record FightRules
{
    /// <summary>The owner's methods its timers are named after: the approach and the two attack bars.</summary>
    public string Approach { get; init; } = "yidon";
    public string MonsterBar { get; init; } = "guaiwuAtTackProgress";
    public string PlayerBar { get; init; } = "playerAtTackProgress";

    /// <summary>Whether the run-away button is there; without it the button is hidden until the fight ends.</summary>
    public bool CanFlee { get; init; } = true;
    /// <summary>Whether each drop is rolled for; without the roll every drop drops.</summary>
    public bool RollDrops { get; init; } = true;
    /// <summary>Whether equipment drops as one unit of its own, unlisted; without, it is counted like anything else.</summary>
    public bool EquipmentAsUnit { get; init; } = true;
    /// <summary>The loot text when nothing was listed, by the survivor's whereabouts; null keeps "掉落物: " alone.</summary>
    public Func<int, string>? NoLoot { get; init; } = inHome => inHome == Whereabouts.Forest ? NoMeat : NoSpoils;
    /// <summary>The veteran's agility for a kill, while below 60.</summary>
    public int VeteranGain { get; init; } = 10;
    /// <summary>Whether medicine at full life says so.</summary>
    public bool FullLifeHint { get; init; } = true;
    /// <summary>Whether dying clears the forest's flag.</summary>
    public bool DeathClearsForest { get; init; } = true;
    /// <summary>Whether dying takes the medicine rows away.</summary>
    public bool DeathClearsMedicine { get; init; } = true;
    /// <summary>A hint shown as the fight starts.</summary>
    public string? StartHint { get; init; }
    /// <summary>What follows a victory, after the loot.</summary>
    public Action? Won { get; init; }
    /// <summary>The foe is a boss: the run counts it among the bosses beaten, or as the boss that killed.</summary>
    public bool IsBoss { get; init; }

    public const string NoMeat = "这只动物身上并没有什么可食用的部位。";
    public const string NoSpoils = "这具尸体没有任何战利品。";

    /// <summary>A monster of a list: the map's, the nest's or the forest's.</summary>
    public static readonly FightRules Row = new();

    /// <summary>A boss at the house: no flight, every drop drops, the veteran gains one, a death leaves the medicine rows.</summary>
    public static readonly FightRules Boss = new()
    {
        CanFlee = false, RollDrops = false, EquipmentAsUnit = false, NoLoot = null, VeteranGain = 1,
        FullLifeHint = false, DeathClearsForest = false, DeathClearsMedicine = false, IsBoss = true,
    };
}
