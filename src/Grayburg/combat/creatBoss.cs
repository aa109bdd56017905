using Grayburg.core;
using Grayburg.view;

namespace Grayburg.combat;

/// <summary>The boss of the safe house; here its progression records, which the save carries.</summary>
public sealed partial class bossData : Component
{
    /// <summary>One record with the defaults is appended each time the boss component is created.</summary>
    public static List<creatBoss> creatBosses { get => GameState.Current.creatBosses; set => GameState.Current.creatBosses = value; }

    /// <summary>A boss progression record: life, strength and agility.</summary>
    public sealed class creatBoss
    {
        int bossLife = 18000;
        int bossLiLiang = 960;
        int bossMinJie = 80;

        public int BossLife { get => bossLife; set => bossLife = value; }
        public int BossLiLiang { get => bossLiLiang; set => bossLiLiang = value; }
        public int BossMinJie { get => bossMinJie; set => bossMinJie = value; }
    }
}
