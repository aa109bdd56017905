namespace Grayburg.screens;

// Paths of the places beyond the town: the monster nest, the forest and the neighbour's home.

/// <summary>The wilds on the main screen, from its root.</summary>
[PathsOf(GameScreens.Main)]
public static class WildsPaths
{
    /// <summary>The map rows' buttons that set out for the forest and the nest, and the map's way to the neighbour's.</summary>
    public const string GoToForest = MainPaths.MapList + "/wood/go";
    public const string GoToNest = MainPaths.NestEntry + "/go";
    public const string GoToNeighbour = MainPaths.Map + "/aml";

    /// <summary>The black overlays of the walks: to the nest, and home from the nest, the forest and the neighbour's.</summary>
    public const string NestTrip = "guaiwuQianwang";
    public const string WalkHome = "backDialog";

    public const string Nest = "scene/guaiwu";
    public const string NestList = Nest + "/" + ListPaths.Content;
    /// <summary>The nest list's first row: the ring's title and the buttons.</summary>
    public const string NestHeader = NestList + "/control";
    public const string NestSearchBar = "progress/guaiwuProgress";

    public const string Forest = "scene/wood";
    public const string ForestList = Forest + "/" + ListPaths.Content;
    public const string ForestHeader = ForestList + "/control";
    public const string ForestBar = "progress/woodProgress";

    public const string Neighbour = "scene/amlHome";
    public const string NeighbourList = Neighbour + "/" + ListPaths.Content;
    public const string NeighbourWalkBar = "progress/amlProgress";
    public const string NeighbourLookBar = "progress/amlLookProgress";

    /// <summary>The wilds' sound cues under "gameMusic".</summary>
    public static class Sound
    {
        /// <summary>On the way out to the nest or the forest, and home from the forest.</summary>
        public const string Travel = "gameMusic/guaiwuchaoxue";
        public const string NestBgm = "gameMusic/gwcxBgm";
        public const string ForestBgm = "gameMusic/woodBgm";
        /// <summary>Stepping out again: the forest's search, stopped when a walk's bar is full.</summary>
        public const string OutTheDoor = "gameMusic/backOurDoor";
    }
}

/// <summary>The scroll list of a place's screen.</summary>
[PathsOf(GameScreens.Main, WildsPaths.Nest, WildsPaths.Forest, WildsPaths.Neighbour)]
public static class ListPaths
{
    public const string Content = "Scroll View/Viewport/Content";
}

/// <summary>The header row of the nest and the forest: the ring's title and the buttons.</summary>
[PathsOf(GameScreens.Main, WildsPaths.NestHeader, WildsPaths.ForestHeader)]
public static class RingHeaderPaths
{
    public const string Title = "title";
    /// <summary>Go deeper.</summary>
    public const string Into = "into";
    public const string Search = "goOn";
    public const string Back = "back";
}

/// <summary>The neighbour's header row.</summary>
[PathsOf(GameScreens.Main, WildsPaths.NeighbourList + "/control")]
public static class NeighbourHeaderPaths
{
    public const string LookAround = "look";
    public const string Back = "back";
}

/// <summary>The wilds' bars and the walk-home overlays: a slider, a caption.</summary>
[PathsOf(GameScreens.Main, WildsPaths.NestSearchBar, WildsPaths.ForestBar, WildsPaths.NeighbourWalkBar, WildsPaths.NeighbourLookBar)]
public static class WildsBarPaths
{
    public const string Slider = "Slider";
}

[PathsOf(GameScreens.Main, WildsPaths.NestTrip, WildsPaths.WalkHome)]
public static class WalkOverlayPaths
{
    public const string Label = "label";
}

/// <summary>A corpse of the nest: its name, description and the take button.</summary>
[PathsInTemplate("shitiRow")]
public static class CorpseRowPaths
{
    public const string Title = "title";
    public const string Detail = "detail";
    public const string Icon = "icon";
    public const string Take = "take";
}
