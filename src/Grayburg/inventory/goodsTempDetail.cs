namespace Grayburg.inventory;

public sealed partial class goodsFunction
{
    /// <summary>
    /// What equipping gave, per body slot (so that taking the item off takes back exactly that),
    /// and the state of the timed boosts, which every record carries alike.
    /// </summary>
    public sealed class goodsTempDetail
    {
        float liliangTemp;
        float hujiaTemp;
        int ItemBodyParts;
        float liliangTimerNum;
        float hujiaTimerNum;
        float minjieTimerNum;
        float liliangNum;
        float hujiaNum;
        float minjieNum;

        /// <summary>Strength actually added when the item of this slot was last equipped.</summary>
        public float LiliangTemp { get => liliangTemp; set => liliangTemp = value; }
        /// <summary>Armour actually added when the item of this slot was last equipped.</summary>
        public float HujiaTemp { get => hujiaTemp; set => hujiaTemp = value; }
        /// <summary>Seconds the strength boost has run.</summary>
        public float LiliangTimerNum { get => liliangTimerNum; set => liliangTimerNum = value; }
        public float HujiaTimerNum { get => hujiaTimerNum; set => hujiaTimerNum = value; }
        public float MinjieTimerNum { get => minjieTimerNum; set => minjieTimerNum = value; }
        /// <summary>Strength the boost added, taken away when it ends.</summary>
        public float LiliangNum { get => liliangNum; set => liliangNum = value; }
        public float HujiaNum { get => hujiaNum; set => hujiaNum = value; }
        public float MinjieNum { get => minjieNum; set => minjieNum = value; }
        /// <summary>The body slot; 0 for the blank first record.</summary>
        public int ItemBodyParts1 { get => ItemBodyParts; set => ItemBodyParts = value; }
    }
}
