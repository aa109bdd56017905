namespace Grayburg.screens;

/// <summary>Node paths of the menu, from its root, that the code looks up.</summary>
[PathsOf(GameScreens.Menu)]
public static class MenuPaths
{
    public const string Background = "bgImg";
    /// <summary>The opening story's black layer; its panel holds the five pages.</summary>
    public const string Story = "story";
    public const string StoryPages = Story + "/panel";
    public const string DevDialog = "devDialog";
    /// <summary>The new game's seed, asked before the story.</summary>
    public const string SeedDialog = "seedDialog";
    /// <summary>The best runs, and the menu's button that opens them.</summary>
    public const string Records = "recordsDialog";
    public const string RecordsButton = "records";

    /// <summary>Page n (1 to 5) of the opening story.</summary>
    public static string StoryPage(int n) => StoryPages + "/section_" + n;
}

/// <summary>The seed dialog, from its own node.</summary>
[PathsOf(GameScreens.Menu, MenuPaths.SeedDialog)]
public static class SeedDialogPaths
{
    /// <summary>The seed typed so far ("随机" while none is).</summary>
    public const string Field = "field/label";
    /// <summary>The last run's seed, offered once a run has been recorded.</summary>
    public const string Last = "last";
    public const string LastLabel = Last + "/label";
    public const string Start = "start";
    public const string Back = "back";
    public const string Random = "random";
    public const string Erase = "erase";

    /// <summary>The key of a digit, 0 to 9.</summary>
    public static string Key(int digit) => "key" + digit;
}

/// <summary>The records dialog, from its own node.</summary>
[PathsOf(GameScreens.Menu, MenuPaths.Records)]
public static class RecordsPaths
{
    public const string List = "list";
    public const string Empty = "empty";
    public const string Close = "close";
}

/// <summary>A run of the records.</summary>
[PathsInTemplate("recordRow")]
public static class RecordRowPaths
{
    public const string Line = "line";
    public const string Detail = "detail";
}

/// <summary>Node paths of the talent choice, from its root.</summary>
[PathsOf(GameScreens.TalentChoice)]
public static class TalentPaths
{
    /// <summary>The fade into the game, with its line under it.</summary>
    public const string Fade = "background";
    public const string Difficulty = "difficulty";
}

/// <summary>A talent's card: its title is the talent's name.</summary>
[PathsOf(GameScreens.TalentChoice, core.Talents.Firefighter, core.Talents.Veteran, core.Talents.Scavenger)]
public static class TalentCardPaths
{
    public const string Title = "title";
}

/// <summary>The talent screen's choice of difficulty.</summary>
[PathsOf(GameScreens.TalentChoice, TalentPaths.Difficulty)]
public static class DifficultyPaths
{
    public const string Original = "original";
    public const string Easy = "easy";
    public const string Summary = "summary";
}

/// <summary>Either button of the choice of difficulty: its label and the mark under the chosen one.</summary>
[PathsOf(GameScreens.TalentChoice, TalentPaths.Difficulty + "/" + DifficultyPaths.Original, TalentPaths.Difficulty + "/" + DifficultyPaths.Easy)]
public static class DifficultyButtonPaths
{
    public const string Mark = "mark";
    public const string Label = "label";
}
