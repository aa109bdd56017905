using System.Globalization;
using Grayburg.core;
using Grayburg.view;
using static Grayburg.inventory.goods;
using Grayburg.screens;

namespace Grayburg.crafting;

/// <summary>
/// What a recipe costs, written as parts joined by "+": a material is a name, "x" and a count
/// ("碎布条x2"), which the backpack must hold and which making the thing uses up; a bare name is a
/// tool ("螺丝刀"), which must be equipped and is kept. The workbench, the stove and the rain
/// collector all read their costs through here.
/// </summary>
public static class Requirement
{
    public const string ShortHint = "制作原材料不足。";
    public const string ToolHint = "需要装备上对应的工具。";

    /// <summary>One part of a cost: a material with its count, or a tool (no count).</summary>
    public readonly record struct Part(string Name, int? Count)
    {
        public bool IsTool => Count == null;
    }

    /// <summary>The parts in the order they are written.</summary>
    public static List<Part> Parse(string xuqiu)
    {
        var parts = new List<Part>();
        foreach (var text in xuqiu.Split('+'))
        {
            var pieces = text.Split('x');
            parts.Add(pieces.Length > 1
                ? new Part(pieces[0], int.Parse(pieces[1], NumberStyles.None, CultureInfo.InvariantCulture))
                : new Part(pieces[0], null));
        }
        return parts;
    }

    /// <summary>
    /// Whether the backpack meets every part: the first record of a material's name holds at least
    /// the count; some record of a tool's name is worn. <paramref name="toolUnworn"/> tells whether a
    /// tool was carried but not worn.
    /// </summary>
    public static bool Met(string xuqiu, out bool toolUnworn)
    {
        toolUnworn = false;
        var met = true;
        foreach (var part in Parse(xuqiu))
        {
            if (part.IsTool)
            {
                if (Worn(part.Name)) continue;
                if (First(part.Name) != null) toolUnworn = true;
                met = false;
            }
            else if (First(part.Name) is not { } record || record.ItemSize < part.Count) met = false;
        }
        return met;
    }

    public static bool Met(string xuqiu) => Met(xuqiu, out _);

    /// <summary>
    /// The check of the workbench and the stove: a refusal sounds and says the materials are short.
    /// With <paramref name="toolHint"/> a tool carried but not worn is named after that, so that it
    /// is the hint left on screen (a newer hint replaces the one showing).
    /// </summary>
    public static bool MetOrRefuse(string xuqiu, Node root, bool toolHint)
    {
        if (Met(xuqiu, out var toolUnworn)) return true;
        root.Find(MainPaths.Sound.ClickFalse).Play();
        creatHint.hint(ShortHint);
        if (toolHint && toolUnworn) creatHint.hint(ToolHint);
        return false;
    }

    /// <summary>Uses up the materials, part by part: a stack larger than the count shrinks, any other goes.</summary>
    public static void Consume(string xuqiu)
    {
        foreach (var part in Parse(xuqiu))
        {
            if (part.IsTool || First(part.Name) is not { } record) continue;
            if (record.ItemSize > part.Count) record.ItemSize -= part.Count.Value;
            else goodsList.Remove(record);
        }
    }

    /// <summary>The first backpack record of that name.</summary>
    public static goodsItem? First(string name)
    {
        foreach (var item in goodsList)
            if (item.ItemName == name) return item;
        return null;
    }

    /// <summary>Whether any record of that name is worn: a second, unworn unit of the tool does not hide the worn one.</summary>
    public static bool Worn(string name)
    {
        foreach (var item in goodsList)
            if (item.ItemName == name && item.ItemFit1 == 1) return true;
        return false;
    }
}
