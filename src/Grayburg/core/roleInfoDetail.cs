namespace Grayburg.core;

public sealed partial class roleInfo
{
    /// <summary>The clock record: hour, days survived, days to the next boss and two counters.</summary>
    public sealed class roleInfoDetail
    {
        int time = 7;
        int day;
        int bossDay = 30;
        int guaiwuNum;
        int supplyNum;

        public int Time { get => time; set => time = value; }
        public int Day { get => day; set => day = value; }
        public int BossDay { get => bossDay; set => bossDay = value; }
        public int GuaiwuNum { get => guaiwuNum; set => guaiwuNum = value; }
        public int SupplyNum { get => supplyNum; set => supplyNum = value; }
    }
}
