namespace Grayburg.screens;

/// <summary>
/// Node paths of the main screen, from its root, that the code looks up: each is spelled here
/// once, and a test finds every one of them on the built screen.
/// </summary>
[PathsOf(GameScreens.Main)]
public static class MainPaths
{
    /// <summary>The map list: its first rows are the map's own places, the rows after them monsters.</summary>
    public const string MapList = "scene/map/Scroll View/Viewport/Content";
    /// <summary>The map list's own rows: town, forest and nest; monsters come after them.</summary>
    public const int FixedMapRows = 3;
    /// <summary>Three fixed rows and three monsters: the house is besieged.</summary>
    public const int BesiegedMapRows = FixedMapRows + 3;
    /// <summary>The nest's entry on the map, shown from day 37.</summary>
    public const string NestEntry = MapList + "/guaiwu";

    /// <summary>The four vital gauges.</summary>
    public static class Gauges
    {
        public const string Life = "state/live";
        public const string Hunger = "state/hunger";
        public const string Health = "state/health";
        public const string Water = "state/water";
    }

    public const string Home = "scene/home";
    /// <summary>The house's door: from the house, out onto the map.</summary>
    public const string HomeDoor = Home + "/door";
    public const string Map = "scene/map";
    public const string OutDoors = "scene/outDoors";

    public const string WorkDialog = "dialog/workDialog";
    public const string WorkList = WorkDialog + "/table/Scroll View/Viewport/Content";
    public const string CookDialog = "dialog/cookDialog";
    public const string CookList = CookDialog + "/table/Scroll View/Viewport/Content";
    /// <summary>The recipe and dish card.</summary>
    public const string DetailDialog = "detailDialog";
    public const string DetailTitle = DetailDialog + "/table/title/titleText";
    public const string DetailText = DetailDialog + "/table/detail/text";

    public const string BedDialog = "dialog/bedDialog";
    public const string SleepFade = BedDialog + "/donhua";
    public const string RadioDialog = "dialog/radioDialog";
    public const string RadioMenu = RadioDialog + "/table/detail/menu/Scroll View/Viewport/Content";
    public const string RadioMessages = RadioDialog + "/table/detail/msg";
    /// <summary>The radio's news marker in the house.</summary>
    public const string RadioNews = "scene/home/radio/hint";
    public const string Notepad = "scene/home/nodePadeDialog";
    public const string RuleBook = "plot";
    public const string RulePages = RuleBook + "/container/rule";
    /// <summary>The button of the rule book's page 10, which reads "下一页" once the nest is known.</summary>
    public const string RulePage10Next = RulePages + "/10/next";
    public const string BookCover = "bookBg";

    public const string Stove = "scene/home/stove";
    public const string StoveFuel = Stove + "/Slider";
    /// <summary>The button that lights or feeds the fire; its sound is the fire's loop, playing while it burns and the survivor is inside.</summary>
    public const string StoveButton = Stove + "/function";
    public const string StoveFire = StoveButton;
    public const string Collector = "scene/home/divertor";

    public const string DoorBar = "progress/homeProgress";
    public const string CookBar = "progress/cookProgress";
    public const string MakeBar = "progress/makeProgress";
    public const string RepairBar = "progress/divertorProgress";

    /// <summary>The badges of the timed boosts, counting down.</summary>
    public const string StrengthBadge = "buff/liliangBuff";
    public const string ArmourBadge = "buff/hujiaBuff";
    public const string AgilityBadge = "buff/minjieBuff";

    /// <summary>The pause menu, and the information tab's back-to-menu button it shares.</summary>
    public const string Pause = "pause";
    public const string BackMenu = "dialog/roleInfoDialog/backMenu";
    /// <summary>The run's seed, in the pause menu and in the information dialog.</summary>
    public const string PauseSeed = Pause + "/seed";
    public const string InfoSeed = "dialog/roleInfoDialog/seed";
    /// <summary>The hour, the day and the weather, above the tab bar.</summary>
    public const string StatusLine = "status";

    public const string GameOver = "gameOver";
    public const string GameOverText = GameOver + "/Panel/detail";
    /// <summary>What the run did, below the rating.</summary>
    public const string GameOverSummary = GameOver + "/Panel/summary";
    /// <summary>The game over's black fade, with its closing line under it.</summary>
    public const string GameOverFade = "backgroun";

    /// <summary>What covers the screen while back to the menu waits for its save, and its caption.</summary>
    public const string Saving = "saving";
    public const string SavingCaption = Saving + "/caption";

    /// <summary>The fight screen, the monster's information dialog and the corpse panel.</summary>
    public static class Fight
    {
        public const string Screen = "combat";
        /// <summary>The monster's side: figure, name, life bar and attack bar slide in together.</summary>
        public const string Monster = Screen + "/monster";
        public const string MonsterFigure = Monster + "/figure";
        public const string MonsterName = Monster + "/label";
        public const string MonsterLife = Monster + "/life";
        public const string MonsterBar = Monster + "/attack";
        public const string MonsterHarm = Monster + "/harm";
        public const string Survivor = Screen + "/player";
        public const string SurvivorBar = Survivor + "/attack";
        public const string SurvivorHarm = Survivor + "/harm";
        public const string MonsterStats = Screen + "/handle/monsterMsg/Msg";
        public const string SurvivorStats = Screen + "/handle/playerMsg/Msg";
        public const string Medicine = Screen + "/handle/goods/Scroll View/Viewport/Content";
        public const string Log = Screen + "/handle/logBox/Scroll View/Viewport/Content";
        public const string RunAway = Screen + "/runAway";
        public const string Victory = Screen + "/victory";
        public const string VictoryLoot = Victory + "/Panel/goods";
        public const string VictoryOk = Victory + "/Panel/ok";

        public const string Info = "guaiwuMsg";
        public const string InfoName = Info + "/table/label/name";
        public const string InfoText = Info + "/table/detail/msg";
        public const string InfoStats = Info + "/table/detail/info";
        public const string InfoDrops = Info + "/table/detail/goods";

        public const string Corpse = "shitiDrop";
        public const string CorpseLoot = Corpse + "/Panel/goods";
    }

    /// <summary>The tab bar and the screens its tabs open.</summary>
    public static class Tab
    {
        public const string Bar = "tab";
        public const string Info = Bar + "/roleInfo";
        public const string Backpack = Bar + "/goods";
        public const string Settings = Bar + "/install";
        public const string Probe = Bar + "/probe";

        public const string InfoDialog = "dialog/roleInfoDialog";
        public const string BasicInfo = InfoDialog + "/basicInfo";
        public const string Advance = InfoDialog + "/advance";

        public const string BackpackDialog = "dialog/goodsDialog";
        public const string BackpackList = BackpackDialog + "/Scroll View/Viewport/Content";
        /// <summary>The item detail panel over the backpack.</summary>
        public const string ItemPanel = BackpackDialog + "/detailBg";
        public const string ItemDetail = ItemPanel + "/detail";

        public const string SettingsDialog = "dialog/installDialog";
        /// <summary>The town's list of places, which the exploration tab opens.</summary>
        public const string ProbeScreen = "progress/probeProgress";
    }

    /// <summary>The survivor's texts in the information tab.</summary>
    public static class Info
    {
        public const string Talent = Tab.BasicInfo + "/player_name";
        public const string Strength = Tab.BasicInfo + "/liliang";
        public const string Armour = Tab.BasicInfo + "/hujia";
        public const string Agility = Tab.BasicInfo + "/minjie";
        public const string Luck = Tab.BasicInfo + "/yunqi";
        public const string TalentText = Tab.BasicInfo + "/talent";
        public const string Difficulty = Tab.BasicInfo + "/difficulty";
        public const string Weather = Tab.Advance + "/weather";
        public const string Time = Tab.Advance + "/time";
        public const string Day = Tab.Advance + "/day";
        public const string Monsters = Tab.Advance + "/zombieNum";
        public const string Boss = Tab.Advance + "/boss";
        public const string Body = Tab.Advance + "/body";
    }

    /// <summary>The sound cues under "gameMusic".</summary>
    public static class Sound
    {
        public const string ClickTrue = "gameMusic/clickTrue";
        public const string ClickFalse = "gameMusic/clickFalse";
        public const string OpenBook = "gameMusic/openBook";
        public const string BookNext = "gameMusic/bookNext";
        public const string Radio = "gameMusic/radio";
        public const string OpenDoor = "gameMusic/openDoor";
        public const string CloseDoor = "gameMusic/closeDoor";
        public const string MapBgm = "gameMusic/mapBgm";
        public const string Scare = "gameMusic/scare";
        public const string ZombieAtTheDoor = "gameMusic/guaiwuZaMen";
        public const string ZombieCry = "gameMusic/guaiwuJiao";
        public const string Death = "gameMusic/death";
        public const string PlayerOver = "gameMusic/playerover";
        public const string Install = "gameMusic/install";
        public const string Eat = "gameMusic/hunger";
        public const string Heal = "gameMusic/life";
        public const string Cook = "gameMusic/cook";
        public const string OpenCook = "gameMusic/openCook";
        public const string Make = "gameMusic/make";
        public const string CombatBgm = "gameMusic/combatBgm";
        public const string Take = "gameMusic/take";
        public const string BossWarning = "gameMusic/zombieBoss";
    }
}
