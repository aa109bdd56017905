namespace Grayburg.screens;

/// <summary>Node paths of the menu, from its root, that the code looks up.</summary>
[PathsOf(GameScreens.Menu)]
public static class MenuPaths
{
    public const string Background = "bgImg";
    /// <summary>The opening story's black layer; its first child holds the five pages.</summary>
    public const string Story = "story";
    public const string StoryPages = Story + "/panel";
    public const string DevDialog = "devDialog";
    /// <summary>The settings dialog's veil on the menu; the dialog itself lies under it as on the main screen.</summary>
    public const string SettingsVeil = "dialog";
    public const string SettingsDialog = SettingsVeil + "/installDialog";
    public const string QuitDialog = "quitDialog";
    public const string QuitText = QuitDialog + "/panel/body";
    public const string Policy = "policy";
    public const string PolicyText = Policy + "/body";

    /// <summary>Page n (1 to 5) of the opening story.</summary>
    public static string StoryPage(int n) => StoryPages + "/section_" + n;
}

/// <summary>Node paths of the talent choice, from its root.</summary>
[PathsOf(GameScreens.TalentChoice)]
public static class TalentPaths
{
    /// <summary>The fade into the game, with its line under it.</summary>
    public const string Fade = "background";
    public const string Difficulty = "difficulty";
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
