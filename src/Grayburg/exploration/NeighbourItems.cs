using Grayburg.content;
using static Grayburg.exploration.aimiliData;

namespace Grayburg.exploration;

/// <summary>What grows and lies about in the neighbour's garden and kitchen, in table order, from content/neighbour.json.</summary>
public static class NeighbourItems
{
    public const string Jasmine = "茉莉花";
    public const string Strawberry = "草莓";
    public const string Tangerine = "甘橘";

    public static List<ItemDetail> Build() => GameContent.Current.NeighbourItems.Select(d => d.Make<ItemDetail>()).ToList();
}
