using Grayburg.view;

namespace Grayburg.content;

/// <summary>The radio's channels, what they broadcast by the day, and the rescue group's announcement of a serum.</summary>
public sealed record RadioDefs(IReadOnlyList<ChannelDef> Channels, IReadOnlyList<BroadcastDef> Broadcasts, BroadcastDef SerumAnnouncement)
{
    public static RadioDefs Read(Entry root)
    {
        var entries = root.List("channels");
        var channels = entries.Select(ChannelDef.Read).ToList();
        GameContent.Unique(entries, channels.Select(c => c.Channel), "channel");
        var names = channels.Select(c => c.Channel).ToHashSet();
        return new RadioDefs(channels, root.List("broadcasts").Select(e => BroadcastDef.Read(e, names)).ToList(),
            BroadcastDef.Read(root.Object("serumAnnouncement"), names));
    }
}

/// <summary>
/// A radio channel as it starts: who speaks, its label (also its key), the period of the game it
/// can be tuned in ("level": 1 early and late, 2 in the middle), whether it can always be tuned, its
/// first message, and an event tag, level and day that travel with the table unused.
/// </summary>
public sealed record ChannelDef(string Name, string Channel, int Level, bool AlwaysTunable, string Message,
    string EventTag, int EventLevel, int EventDay)
{
    public static ChannelDef Read(Entry entry) => new(
        entry.Text("name"), entry.Text("channel"), entry.Int("level", min: 0, max: 3), entry.Bool("alwaysTunable"),
        entry.Text("message"), entry.Text("eventTag"), entry.Int("eventLevel"), entry.Int("eventDay"));
}

/// <summary>
/// A broadcast a channel takes up at a new day: on one day ("on"), or strictly after "after" and
/// strictly before "before". In its text "{days}" stands for the days left until "before", and in
/// the serum's "{serum}" for the serum's name.
/// </summary>
public sealed record BroadcastDef(string Channel, float? After, float? Before, float? On, string Text)
{
    public const string Days = "{days}", Serum = "{serum}";

    public static BroadcastDef Read(Entry entry, IReadOnlySet<string> channels)
    {
        var channel = entry.Text("channel");
        if (!channels.Contains(channel)) throw entry.Fault("channel", $"names no channel of the radio \"{channel}\"");
        var on = entry.OptionalInt("on");
        var after = entry.OptionalInt("after");
        var before = entry.OptionalInt("before");
        if (on != null && (after != null || before != null)) throw entry.Fault("on", "is one day: no \"after\" or \"before\" beside it");
        var text = entry.Text("text");
        if (text.Contains(Days) && before == null) throw entry.Fault("text", "counts the days until \"before\", which it lacks");
        return new BroadcastDef(channel, after, before, on, text);
    }

    public bool Holds(float day) => On is { } on ? day == on : (After is not { } after || day > after) && (Before is not { } before || day < before);

    /// <summary>The text on <paramref name="day"/>, the days counted down in shortest form ("4").</summary>
    public string TextOn(float day) => Before is { } before ? Text.Replace(Days, Num.Text(before - day)) : Text;
}
