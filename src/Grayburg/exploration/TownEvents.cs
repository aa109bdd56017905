using Grayburg.content;
using static Grayburg.exploration.randomEvent;

namespace Grayburg.exploration;

/// <summary>The containers a survivor may come upon in town, in table order, from content/townEvents.json.</summary>
public static class TownEvents
{
    public static List<eventDetail> Build() => GameContent.Current.TownEvents.Select(def =>
    {
        var e = new eventDetail { EventName = def.Name, EventMsg = def.Story, EventAward = def.Award };
        e.eventDrops.AddRange(def.Drops.Select(d => d.Make<eventDrop>()));
        return e;
    }).ToList();
}
