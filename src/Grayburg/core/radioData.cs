using Grayburg.content;

namespace Grayburg.core;

/// <summary>The radio's channels: the stranger, the rescue group and the neighbour, for the whole process.</summary>
public static class radioData
{
    /// <summary>The stranger's channel, whose message the radio shows first.</summary>
    public const string Stranger = "61.68.0.2";

    public static List<radioDetail> radioDetails { get => GameState.Current.radioDetails; set => GameState.Current.radioDetails = value; }

    /// <summary>Builds the channels of content/radio.json once; entering the main screen again finds them there.</summary>
    public static void Build()
    {
        if (radioDetails.Count > 0) return;
        foreach (var def in GameContent.Current.Radio.Channels)
            radioDetails.Add(new radioDetail
            {
                RadioName = def.Name, RadioChnnel = def.Channel, RadioMsg = def.Message, RadioEventNum = def.EventTag,
                RadioLevel = def.Level, RadioEventLevel = def.EventLevel, RadioEventDay = def.EventDay, RadioBand = def.AlwaysTunable ? 1 : 0,
            });
    }

    /// <summary>
    /// A channel: who speaks, its label (also its key), the period in which it can be tuned, the
    /// current broadcast and an event tag, level and day that travel with the table unused.
    /// </summary>
    public sealed class radioDetail
    {
        string radioName = "";
        string radioChnnel = "";
        int radioLevel;
        string radioMsg = "";
        string radioEventNum = "";
        int radioEventLevel;
        int radioEventDay;
        int radioBand;

        public string RadioName { get => radioName; set => radioName = value; }
        public string RadioChnnel { get => radioChnnel; set => radioChnnel = value; }
        /// <summary>The radio level in which it can be tuned: 1 early and late, 2 in the middle of the game.</summary>
        public int RadioLevel { get => radioLevel; set => radioLevel = value; }
        public string RadioMsg { get => radioMsg; set => radioMsg = value; }
        public string RadioEventNum { get => radioEventNum; set => radioEventNum = value; }
        public int RadioEventLevel { get => radioEventLevel; set => radioEventLevel = value; }
        public int RadioEventDay { get => radioEventDay; set => radioEventDay = value; }
        /// <summary>1: tunable on every day.</summary>
        public int RadioBand { get => radioBand; set => radioBand = value; }
    }
}
