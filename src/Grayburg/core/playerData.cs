/*
 * Holds the survivor's values with no range checks in the setters; SaveFiles.Survivors names these
 * properties as strings, so a rename must be made there too, and the field initialisers supply
 * both a new game's values and those of a member missing from a loaded file.
 */
namespace Grayburg.core;

public sealed partial class player
{
    /// <summary>The survivor: attributes, talent, and the gauges as they were at the last save.</summary>
    public sealed class playerData
    {
        float life = 100;
        float hunger = 150;
        float health = 100;
        float liliang = 6;
        float hujia;
        float minjie = 2;
        float yunqi = 1;
        string? talent;
        string? talentDetail;
        float water = 100;

        public float Life { get => life; set => life = value; }
        public float Hunger { get => hunger; set => hunger = value; }
        public float Health { get => health; set => health = value; }
        public float Liliang { get => liliang; set => liliang = value; }
        public float Hujia { get => hujia; set => hujia = value; }
        public float Minjie { get => minjie; set => minjie = value; }
        public float Yunqi { get => yunqi; set => yunqi = value; }
        public string? Talent { get => talent; set => talent = value; }
        public string? TalentDetail { get => talentDetail; set => talentDetail = value; }
        public float Water { get => water; set => water = value; }

        /// <summary>The veteran's reward for a kill: +10 agility while below 60.</summary>
        public void soldier()
        {
            // The test precedes the addition, so the total can pass 60: from the starting 2 it
            // goes 12, 22, up to 52, then 62, and stops there.
            if (minjie < 60) minjie += 10;
        }
    }
}
