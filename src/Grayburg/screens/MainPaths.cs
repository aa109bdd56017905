namespace Grayburg.screens;

/// <summary>Node paths of the main screen, from its root, that the code looks up.</summary>
public static class MainPaths
{
    /// <summary>The map list: its first rows are the map's own places, the rows after them monsters.</summary>
    public const string MapList = "scene/map/Scroll View/Viewport/Content";
    /// <summary>The map list's own rows: town, forest and nest; monsters come after them.</summary>
    public const int FixedMapRows = 3;
    /// <summary>Three fixed rows and three monsters: the house is besieged.</summary>
    public const int BesiegedMapRows = FixedMapRows + 3;

    public const string WorkList = "dialog/workDialog/table/Scroll View/Viewport/Content";
    public const string CookList = "dialog/cookDialog/table/Scroll View/Viewport/Content";
}
