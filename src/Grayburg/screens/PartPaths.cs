namespace Grayburg.screens;

// Paths inside the parts that recur, from the part's own node.

/// <summary>A vital gauge: its slider and the value written beside it.</summary>
[PathsOf(GameScreens.Main, MainPaths.Gauges.Life, MainPaths.Gauges.Hunger, MainPaths.Gauges.Health, MainPaths.Gauges.Water)]
public static class GaugePaths
{
    public const string Slider = "Slider";
    public const string Value = "value";
}

/// <summary>A progress bar over the screen.</summary>
[PathsOf(GameScreens.Main, MainPaths.DoorBar, MainPaths.CookBar, MainPaths.MakeBar, MainPaths.RepairBar)]
public static class BarPaths
{
    public const string Slider = "Slider";
}

/// <summary>A row of the workbench or the cook dialog.</summary>
[PathsInTemplate("workRow", "cookRow")]
public static class RecipeRowPaths
{
    public const string Name = "mingzi";
    /// <summary>The requirement string.</summary>
    public const string Needs = "xuqiu";
}

[PathsInTemplate("workRow")]
public static class WorkRowPaths
{
    public const string Make = "make";
    public const string MakeLabel = Make + "/" + ButtonPaths.Label;
}

/// <summary>A backpack row: the label ("木料x5"), and the item's identifier and type, kept for the detail panel.</summary>
[PathsInTemplate("goodsRow")]
public static class BackpackRowPaths
{
    public const string Label = "label";
    public const string Uuid = "UUID";
    public const string Type = "type";
}

/// <summary>The rain collector in the house.</summary>
[PathsOf(GameScreens.Main, MainPaths.Collector)]
public static class CollectorPaths
{
    public const string Countdown = "Slider";
    public const string Label = "label";
    public const string Repair = "xiufu";
    public const string Collect = "shouqu";
}

/// <summary>The sleep fade, the bed dialog's child 1.</summary>
[PathsOf(GameScreens.Main, MainPaths.SleepFade)]
public static class SleepFadePaths
{
    public const string Title = "title";
}

/// <summary>The rule book's page area and its two sections.</summary>
[PathsOf(GameScreens.Main, MainPaths.RuleBook + "/container")]
public static class RuleBookPaths
{
    public const string FirstChapter = "chapter1";
    public const string Rules = "rule";
}

/// <summary>The settings dialog.</summary>
[PathsOf(GameScreens.Main, MainPaths.Tab.SettingsDialog)]
public static class SettingsPaths
{
    public const string Music = "sound/music";
    public const string Effects = "sound/effects";
    public const string Fullscreen = "window/fullscreen";
    public const string FullscreenLabel = Fullscreen + "/label";
    public const string Tips = "game/tips";
    public const string TipsLabel = Tips + "/label";
    public const string Version = "version";
}

/// <summary>A volume row of the settings: the track with its slider and knob, the value, the two steps.</summary>
[PathsOf(GameScreens.Main, MainPaths.Tab.SettingsDialog + "/" + SettingsPaths.Music, MainPaths.Tab.SettingsDialog + "/" + SettingsPaths.Effects)]
public static class VolumeRowPaths
{
    public const string Track = "track";
    public const string Slider = "track/Slider";
    public const string Knob = "track/knob";
    public const string Value = "value";
    public const string Down = "down";
    public const string Up = "up";
}

/// <summary>The item detail panel's texts and buttons; the name, identifier and type say which item it shows.</summary>
[PathsOf(GameScreens.Main, MainPaths.Tab.ItemDetail)]
public static class ItemDetailPaths
{
    public const string Name = "goods_name";
    public const string Text = "goods_detail";
    public const string Uuid = "goods_uuid";
    public const string Type = "goods_type";
    /// <summary>The action button: equip or take off, eat, use, learn.</summary>
    public const string Action = "install";
    public const string ActionLabel = Action + "/" + ButtonPaths.Label;
    /// <summary>Decompose or discard.</summary>
    public const string Lose = "lose";
    public const string LoseLabel = Lose + "/" + ButtonPaths.Label;
}

/// <summary>A fade to black with a line that appears on it.</summary>
[PathsOf(GameScreens.Main, MainPaths.GameOverFade)]
[PathsOf(GameScreens.TalentChoice, TalentPaths.Fade)]
public static class FadeCaptionPaths
{
    public const string Caption = "label";
}

/// <summary>A monster row of the map (and of the nest): its name, description, icon and the two buttons.</summary>
[PathsInTemplate("guaiwuRow")]
public static class MonsterRowPaths
{
    public const string Title = "title";
    public const string Detail = "detail";
    public const string Icon = "icon";
    public const string Info = "info";
    public const string Attack = "attack";
}

/// <summary>A tab of the tab bar: its label, and the bar that marks the tab open.</summary>
[PathsOf(GameScreens.Main, MainPaths.Tab.Info, MainPaths.Tab.Backpack, MainPaths.Tab.Probe, MainPaths.Tab.Settings)]
public static class TabPaths
{
    public const string Label = "label";
    public const string Mark = "mark";
}

/// <summary>The label of a button whose text the code changes.</summary>
[PathsOf(GameScreens.Main, MainPaths.StoveButton, MainPaths.RulePage10Next, MainPaths.PauseSeed, MainPaths.InfoSeed)]
public static class ButtonPaths
{
    public const string Label = "label";
}

/// <summary>A channel row of the radio: its label, the channel it tunes (not shown) and the mark of the one tuned.</summary>
[PathsInTemplate("radioRow")]
public static class RadioRowPaths
{
    public const string Label = "label";
    public const string Channel = "chnnel";
    public const string Mark = "mark";
}

/// <summary>A channel's broadcast: the text on the root, and the channel it belongs to (not shown).</summary>
[PathsInTemplate("radioMsg")]
public static class RadioMessagePaths
{
    public const string Channel = "chnnel";
}

/// <summary>The sky of each outdoor screen, laid over its art and under its controls.</summary>
[PathsOf(GameScreens.Main, MainPaths.Map + "/sky", MainPaths.OutDoors + "/sky", TownPaths.Point + "/sky",
    WildsPaths.Forest + "/sky", WildsPaths.Nest + "/sky", WildsPaths.Neighbour + "/sky")]
public static class SkyPaths
{
    public const string Rain = "rain";
    public const string Night = "night";
}

/// <summary>The house's pictures that follow the game: the window's sky and rain, the stove's fire and its glow, the collector.</summary>
[PathsOf(GameScreens.Main, MainPaths.Home)]
public static class HousePaths
{
    public const string Window = "window";
    public const string WindowRain = "window/rain";
    public const string Stove = "stove";
    /// <summary>The light over the stove's grate, shown while the fire burns.</summary>
    public const string StoveGlow = "stove/glow";
    public const string Collector = "divertor";
}
