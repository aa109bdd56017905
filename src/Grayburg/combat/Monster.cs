namespace Grayburg.combat;

/// <summary>What the fight engine reads of an opponent: its name, description, four values and loot.</summary>
public abstract class Monster
{
    string guaiwuName = "";
    string? guaiwuMsg;
    int guaiwuLife;
    int guaiwuLiLiang;
    int guaiwuHuJia;
    int guaiwuMinJie;

    public string GuaiwuName { get => guaiwuName; set => guaiwuName = value; }
    public string? GuaiwuMsg { get => guaiwuMsg; set => guaiwuMsg = value; }
    public int GuaiwuLife { get => guaiwuLife; set => guaiwuLife = value; }
    public int GuaiwuLiLiang { get => guaiwuLiLiang; set => guaiwuLiLiang = value; }
    public int GuaiwuHuJia { get => guaiwuHuJia; set => guaiwuHuJia = value; }
    public int GuaiwuMinJie { get => guaiwuMinJie; set => guaiwuMinJie = value; }

    /// <summary>The possible loot, in table order.</summary>
    public abstract IReadOnlyList<Drop> Drops { get; }

    /// <summary>The picture of its figure on the fight screen, which is also its icon on a map row.</summary>
    public string Figure { get; init; } = "";
}
