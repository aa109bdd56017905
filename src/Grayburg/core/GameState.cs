using Grayburg.combat;
using Grayburg.crafting;
using Grayburg.exploration;
using Grayburg.screens;
using Grayburg.view;
using static Grayburg.combat.bossData;
using static Grayburg.core.player;
using static Grayburg.core.radioData;
using static Grayburg.core.roleInfo;
using static Grayburg.crafting.divertor;
using static Grayburg.crafting.foodData;
using static Grayburg.crafting.workbench;
using static Grayburg.inventory.goods;
using static Grayburg.inventory.goodsFunction;

namespace Grayburg.core;

/// <summary>
/// Everything the game keeps for longer than a screen: the lists the save carries, the game in
/// play that is not saved, the links into the main screen that is up, and the content tables.
/// A fresh process is a fresh instance. The names the screens and the saves use
/// (<c>goods.goodsList</c>, <c>state.inHome</c>, …) forward here. A new game, a continue, back to
/// the menu and the game over are the methods below; each says what it renews and what it keeps.
/// </summary>
public sealed class GameState
{
    static GameState game = new(new SaveFolder(SaveFolder.DefaultDirectory()));

    /// <summary>The game of this process; inside a <see cref="Rehearsal"/>, the rehearsal's own, once it has reset one.</summary>
    public static GameState Current => Rehearsal.Current is { } rehearsal
        ? rehearsal.Game as GameState ?? throw new InvalidOperationException("a rehearsal plays only a game of its own")
        : game;

    /// <summary>A fresh process: start-up and every test; in a rehearsal, the rehearsal's game.</summary>
    public static void Reset(SaveFolder saves)
    {
        if (Rehearsal.Current is { } rehearsal)
        {
            rehearsal.Game = new GameState(saves);
            Dice.Reset();
            return;
        }
        save.WaitForPending(); // a save of the state before must not land in this one's folder
        game = new GameState(saves);
        Dice.Reset();
    }

    /// <summary>Where the save files live.</summary>
    public static SaveFolder Saves => Current.saveFolder;

    GameState(SaveFolder saves) => saveFolder = saves;

    readonly SaveFolder saveFolder;

    // ---- The process: how the game is wired, not part of any one game.

    /// <summary>Where the save files go, when a test puts a disk of its own in place of the folder.</summary>
    public ISaveDisk? saveDisk;
    /// <summary>The one carrier of the background music.</summary>
    public AlwaysPlay? musicCarrier;
    /// <summary>The difficulty the talent screen has chosen for the next new game.</summary>
    public string chosenDifficulty = runRecord.Original;
    /// <summary>The seed given on the command line (--seed): the new game's field offers it.</summary>
    public static int? CommandLineSeed { get; set; }
    /// <summary>The seed of the next new game (the menu's field, or the command line's); drawn there when none was chosen.</summary>
    public int? chosenSeed = CommandLineSeed;
    /// <summary>Whether the privacy notice was accepted in this run; the next run asks again.</summary>
    public bool policyAccepted;
    /// <summary>The files an interrupted save could not update on recovery, until a load tells the player.</summary>
    public List<string> unfinishedSave = new();

    // ---- Saved with the game, one list per save file.

    public List<goodsItem> goodsList = new();
    public List<playerData> playerDataList = new();
    public List<roleInfoDetail> roleInfoDetails = FreshClocks();
    /// <summary>Grows by one record each time a main screen is built, in new games too; nothing reads it but the save.</summary>
    public List<creatBoss> creatBosses = new();
    public List<divertorEnum> divertorEnums = FreshCollectors();
    public List<hechengItem> needList = new();
    public List<goodsTempDetail> goodsTempDetails = FreshBonuses();
    public List<runRecord> runRecords = FreshRuns();

    // ---- The game in play, not saved.

    /// <summary>True when the main screen is entered by continue, false from the talent choice.</summary>
    public bool isContinue;
    /// <summary>Where the survivor is: one of <see cref="Whereabouts"/> (0 in the safe house, 1 on the town map, 2 on a town trip, 3 in the nest, 4 in the forest, 5 at the neighbour's).</summary>
    public int inHome;
    public string weather = state.Clear;
    /// <summary>The serum the radio announced for pick-up in town: 0 none, 1 strength, 2 antibody, 3 agility.</summary>
    public int serumSign;
    /// <summary>Seconds each timed boost has run; 0 when none runs.</summary>
    public float liliangTimerNum2, hujiaTimerNum2, minjieTimerNum2;
    /// <summary>The cooking recipes, built with the stove and dropped when the main screen is left.</summary>
    public List<foodItem> foodsList = new();
    /// <summary>
    /// Set by a new game until its first save: that save keeps no backups of the game before. The
    /// save thread hands it back when that save fails, so it is only read and written under the
    /// save worker's lock.
    /// </summary>
    public bool firstOfGame
    {
        get { lock (SaveWorker.Gate) return firstSaveAhead; }
        set { lock (SaveWorker.Gate) firstSaveAhead = value; }
    }
    bool firstSaveAhead;
    /// <summary>What the last load wants the player to know, until it is shown.</summary>
    public string? loadNotice;
    /// <summary>The forest ring the survivor is in: 0 outer, 1 inner, 2 deepest.</summary>
    public int levelNum;
    /// <summary>The nest ring the survivor is in: 0 outer, 1 inner, 2 deepest.</summary>
    public int guaiwuPositionTemp;
    /// <summary>Whether the boss's evening warning may still sound.</summary>
    public bool bossMusicEnable = true;
    /// <summary>The forest's flag that a death in a fight clears.</summary>
    public bool activeEnable;

    // ---- The main screen that is up: dropped when it goes.

    public ScreenLinks screen = new();

    // ---- Content tables: built once per process, however often their screen is built.

    public List<guaiwuData.guaiwuDetail> nestMonsters = NestMonsters.Build();
    public List<woodData.animalDetail> animals = ForestAnimals.Build();
    public List<aimiliData.ItemDetail> neighbourItems = NeighbourItems.Build();
    public List<radioDetail> radioDetails = new();
    public List<randomGW.guaiwuDetail> guaiwus = MapMonsters.Build();
    public List<bossDetail> bosses = Bosses.Build();
    public List<Grayburg.exploration.probe.probeItemEntity> probeItemLists = Grayburg.exploration.Locations.Build();
    public List<Grayburg.exploration.randomEvent.eventDetail> eventDetails = Grayburg.exploration.TownEvents.Build();

    /// <summary>The clock list of a new game: one record at 7 o'clock on day 0.</summary>
    public static List<roleInfoDetail> FreshClocks() => [new roleInfoDetail()];
    /// <summary>The bonus records of a new game: the blank first record.</summary>
    public static List<goodsTempDetail> FreshBonuses() => [new goodsTempDetail()];
    /// <summary>The rain collector of a new game: broken.</summary>
    public static List<divertorEnum> FreshCollectors() => [new divertorEnum()];
    /// <summary>The boss records of a new game, and of a boss file started afresh: one with the defaults.</summary>
    public static List<creatBoss> FreshBosses() => [new creatBoss()];
    /// <summary>The run of a new game, and of a set saved without a run file: the original difficulty, no tip shown.</summary>
    public static List<runRecord> FreshRuns() => [new runRecord()];

    /// <summary>The workbench recipes of a new game, as the workbench first lists them.</summary>
    public void RenewRecipes()
    {
        needList = new();
        workbench.workBenchData();
    }

    /// <summary>
    /// A new game: run by the menu's new game before the story, and by the main screen when it
    /// starts a game that is not continued. Renewed: the backpack, the clock, the recipes, the
    /// bonus records and boosts, the rain collector, the run's record, the radio's serum, the
    /// outings. Kept: the survivor (the talent choice makes it), the boss records (each main screen
    /// adds one), the content tables, the save folder.
    /// </summary>
    public void NewGame()
    {
        save.WaitForPending(); // a save still being written may set the flags renewed here
        goodsList = new();
        roleInfoDetails = FreshClocks();
        RenewRecipes();
        goodsTempDetails = FreshBonuses();
        divertorEnums = FreshCollectors();
        // Drawn once for the menu's new game, so that the main screen it leads to plays the same world.
        var seed = chosenSeed ??= DrawSeed();
        runRecords = [new runRecord { Difficulty = chosenDifficulty, Seed = seed, Partial = false }];
        RenewPlay();
        unfinishedSave = new(); // the new game's first save replaces the whole set
        firstOfGame = true;
        SeedTheWorld();
    }

    /// <summary>A seed for a run that has none: from the stream of seeds, which no run's seed touches.</summary>
    static int DrawSeed() => Dice.Range(DiceStream.Seeds, 1, runRecord.LastSeed + 1);

    /// <summary>
    /// The dice start again from the run's seed and the game's hour: a new game from its seed, a
    /// continued one from its seed and the time it was saved at, so that the same seed and the same
    /// choices at the same game times give the same world. A run saved without a seed is given one.
    /// </summary>
    void SeedTheWorld()
    {
        var run = runRecords[0];
        if (run.Seed == 0) run.Seed = DrawSeed();
        var clock = roleInfoDetails.Count > 0 ? roleInfoDetails[0] : new roleInfoDetail();
        Dice.Seed(run.Seed, clock.Day * 24 + clock.Time);
    }

    /// <summary>
    /// A continued game: every saved list comes from the files (a part that cannot be read starts
    /// as in a new game); what is not saved starts as in a new game.
    /// </summary>
    public void Continue()
    {
        RenewPlay();
        save.loadData();
        SeedTheWorld();
    }

    /// <summary>What no save carries: a new game and a continue start it alike.</summary>
    void RenewPlay()
    {
        inHome = Whereabouts.House;
        serumSign = 0;
        liliangTimerNum2 = hujiaTimerNum2 = minjieTimerNum2 = 0;
        levelNum = 0;
        guaiwuPositionTemp = 0;
        bossMusicEnable = true;
        activeEnable = false;
        firstOfGame = false;
        loadNotice = null;
    }

    /// <summary>
    /// Back to the menu, after the game was saved: the outings go back to their outer rings, the
    /// cooking list and the monsters near the house are cleared (the next visit builds them
    /// afresh). The saved lists stay in memory as they were saved.
    /// </summary>
    public void BackToMenu(Node root)
    {
        levelNum = 0;
        guaiwuPositionTemp = 0;
        DestroyRows(root.Find(MainPaths.CookList), 0);
        foodsList = new();
        DestroyRows(root.Find(MainPaths.MapList), MainPaths.FixedMapRows);
    }

    /// <summary>
    /// The end of the game-over fade: the backpack, the recipes, the cooking list and the monsters
    /// go, the survivor is home, and the save is deleted (the recipe and bonus files stay on the
    /// disk). The survivor record stays until the next talent choice replaces it.
    /// </summary>
    public void GameOver(Node root)
    {
        goodsList = new();
        DestroyRows(root.Find(MainPaths.WorkList), 0);
        needList = new();
        DestroyRows(root.Find(MainPaths.CookList), 0);
        foodsList = new();
        DestroyRows(root.Find(MainPaths.MapList), MainPaths.FixedMapRows);
        inHome = Whereabouts.House;
        save.deleteSave();
    }

    /// <summary>The main screen is going: nothing may keep pointing into it.</summary>
    public void ScreenClosed() => screen = new();

    static void DestroyRows(Node list, int from)
    {
        for (int i = from; i < list.ChildCount; i++) list.Child(i).Destroy();
    }
}
