using Grayburg.content;
using static Grayburg.exploration.probe;

namespace Grayburg.exploration;

/// <summary>The places of the town and what may lie there, in table order, from content/places.json.</summary>
public static class Locations
{
    public static List<probeItemEntity> Build() => GameContent.Current.Places.Select(def =>
    {
        var place = new probeItemEntity
        {
            ProbeItemName = def.Name, ProbeItemDetail = def.Description, ProbeItemTime = def.Hours, Picture = def.Picture,
        };
        place.itemDetails.AddRange(def.Finds.Select(f => f.Make<ItemDetail>()));
        return place;
    }).ToList();
}
