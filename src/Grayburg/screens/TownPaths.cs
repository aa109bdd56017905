namespace Grayburg.screens;

/// <summary>Node paths of the town's screens on the main screen, from its root.</summary>
[PathsOf(GameScreens.Main)]
public static class TownPaths
{
    /// <summary>The list of places in town, and its way back to the map.</summary>
    public const string OutDoorsList = MainPaths.OutDoors + "/Scroll View/Viewport/Content";
    /// <summary>The exploration point: its list's child 0 is the header row, the finds follow.</summary>
    public const string Point = "scene/point";
    public const string PointList = Point + "/Scroll View/Viewport/Content";
    public const string Header = PointList + "/header";
    public const string HeaderTitle = Header + "/title";
    public const string HeaderDetail = Header + "/detail";
    /// <summary>The place's banner, at the head of the point above its list (under the sky, with the art).</summary>
    public const string HeaderBanner = Point + "/banner";

    public const string TripBar = "progress/chengzhenProgress";
    public const string ArrivalBar = "progress/probeProgress";
    public const string SearchBar = "progress/pointProgress";
    /// <summary>The fade of the ways back, at the screen's root, with its line.</summary>
    public const string BackFade = "backDialog";
    public const string BackFadeLine = BackFade + "/label";

    public const string EventDialog = "dialog/eventDialog";
    public const string EventTitle = EventDialog + "/table/title/titleText";
    public const string EventText = EventDialog + "/table/msg/text";
    public const string EventReward = EventDialog + "/table/goods/text";
    public const string SupplyDialog = "dialog/supplyDialog";
    public const string SupplyList = SupplyDialog + "/table/list/text";

    public const string BackOurDoor = "gameMusic/backOurDoor";
    public const string TownMusic = "gameMusic/chengzhenBgm";
}

/// <summary>A place of the town's list.</summary>
[PathsInTemplate("probeRow")]
public static class PlaceRowPaths
{
    public const string Title = "title";
    public const string Detail = "detail";
    public const string Time = "time";
}

/// <summary>A find lying at the exploration point or at the neighbour's: what it is, how many, and its take button.</summary>
[PathsInTemplate("findRow")]
public static class FindRowPaths
{
    public const string Title = "title";
    public const string Detail = "detail";
    /// <summary>The item type as a number, which taking reads back; <see cref="Kind"/> says it in words.</summary>
    public const string Type = "type";
    public const string Kind = "kind";
    public const string Durability = "durability";
    public const string BodyParts = "bodyParts";
    public const string Number = "number";
    public const string Take = "take";
}
