using Grayburg.combat;

namespace Grayburg.exploration;

public sealed partial class randomEvent
{
    /// <summary>Something found in town: its title, story, the reward line and what it gives.</summary>
    public sealed class eventDetail
    {
        string eventName = "";
        string eventMsg = "";
        string eventAward = "";

        public string EventName { get => eventName; set => eventName = value; }
        public string EventMsg { get => eventMsg; set => eventMsg = value; }
        public string EventAward { get => eventAward; set => eventAward = value; }
        public List<eventDrop> eventDrops { get; } = new();
    }

    /// <summary>One item an event gives; the identifier stays empty in the table.</summary>
    public sealed class eventDrop : Drop
    {
        string? itemUUID;

        public string? ItemUUID { get => itemUUID; set => itemUUID = value; }
    }
}
