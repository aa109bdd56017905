using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The game in progress as the save files (the seven and the run's) in the save folder: written when the player goes back to
/// the menu (or closes the window) and autosaved during play, read when the main screen continues
/// a game. It also rides on the main screen to tell the player, once everything has started, what
/// a load could not read.
/// </summary>
public sealed class save : Component
{
    public const string Saved = "保存存档成功!";
    public const string SaveFailed = "保存存档失败，请检查存储空间后再试。";
    /// <summary>The folder may not be written (read-only, or not the player's): more room would not help.</summary>
    public const string SaveRefused = "保存存档失败：存档目录不允许写入，请检查它的权限。";
    /// <summary>Neither of those: the disk failed in some other way (a read error, a file locked by another program).</summary>
    public const string SaveError = "保存存档失败：写入存档时出错，请稍后再试。";
    public const string UnfinishedSave = "上次的保存未能完成，已读取之前的存档。";
    static GameState Game => GameState.Current;

    /// <summary>Set by a new game until its first save: that save keeps no backups of the game before.</summary>
    public static bool firstOfGame { get => Game.firstOfGame; set => Game.firstOfGame = value; }

    /// <summary>Where the files go: the save folder in use, unless a test puts a disk of its own here.</summary>
    internal static ISaveDisk Disk
    {
        get => Game.saveDisk ?? new FolderDisk(GameState.Saves);
        set => Game.saveDisk = value;
    }

    /// <summary>What the last load wants the player to know, until it is shown.</summary>
    public static string? Notice => Game.loadNotice;

    // The hints can be shown only once their component has started, and the load happens in the
    // gauges' start: the notice waits until the whole screen is up.
    public override void OnSceneReady()
    {
        if (Game.loadNotice is not { } notice) return;
        creatHint.hint(notice);
        Game.loadNotice = null;
    }

    /// <summary>
    /// Writes all the files: the survivors with the gauges as they are now, the clock records
    /// with the number of monsters on the map. It follows any autosave still being written, and
    /// waits for the disk. False (and the player told) when it could not be done; the files from
    /// before are then still whole.
    /// </summary>
    public static bool saveData()
    {
        Exception? failure;
        try
        {
            failure = SaveWorker.SaveNow(Game, Disk, Snapshot());
        }
        catch (Exception e) when (e is not MissingNodeException)
        {
            failure = e;
        }
        return Told(failure);
    }

    /// <summary>
    /// The same files, taken now and handed to the save worker, which writes them while the frames
    /// go on: the job says when they are committed, and <see cref="Told"/> then says how it went.
    /// Null when not even the snapshot could be taken (the player has been told).
    /// </summary>
    public static SaveWorker.Job? saveInBackground()
    {
        try
        {
            return SaveWorker.Save(Game, Disk, Snapshot());
        }
        catch (Exception e) when (e is not MissingNodeException)
        {
            Told(e);
            return null;
        }
    }

    /// <summary>Tells the player how a save asked for went (and logs a failure); true when it was written.</summary>
    public static bool Told(Exception? failure)
    {
        if (failure != null)
        {
            Log.Line($"保存存档失败: {failure.GetType().Name}: {failure.Message}");
            creatHint.hint(SaveFault.Message(failure));
            return false;
        }
        creatHint.hint(Saved);
        return true;
    }

    /// <summary>
    /// The autosave: the same files, taken now, written by the save worker while play goes
    /// on. Nothing is shown; a failure is told once by <see cref="autoSave"/>.
    /// </summary>
    public static void autoSaveData() => SaveWorker.Autosave(Game, Disk, Snapshot());

    /// <summary>Waits until no save is being written, before anything else touches the save folder.</summary>
    public static void WaitForPending() => SaveWorker.WaitForPending();

    /// <summary>
    /// A rehearsal's save, into memory: the snapshot and two commits (a new game's, then one over
    /// it), so that the first save of a sitting (back to the menu, the snapshot on the game thread
    /// and the commit on the save worker) does not pay for running their code the first time,
    /// which cost 30 ms more than the save itself.
    /// </summary>
    public static void Rehearse()
    {
        if (Rehearsal.Current == null) throw new InvalidOperationException("only a rehearsal saves into memory");
        var scratch = new ScratchDisk();
        var files = Snapshot();
        SaveSet.Commit(scratch, files, newGame: true);
        SaveSet.Commit(scratch, files);
    }

    /// <summary>The files' texts for the game as it is at this moment.</summary>
    static List<(string File, string Text)> Snapshot()
    {
        TakeGauges();
        CountMonsters();
        Grayburg.inventory.Boosts.BeforeSave();
        return SaveFiles.All.Select(p => (p.File, p.Write())).ToList();
    }

    /// <summary>
    /// Reads all the files into the live lists and the gauges. A part that cannot be read comes
    /// from the backup of the save before, or failing that starts as in a new game; either way the
    /// player is told which.
    /// </summary>
    public static void loadData()
    {
        WaitForPending();
        Game.loadNotice = null;
        firstOfGame = false;
        var disk = Disk;
        try
        {
            SaveSet.Recover(disk);
        }
        catch (Exception e)
        {
            Log.Line($"存档: 无法完成上次中断的保存: {e.Message}");
        }
        var reset = new List<string>();
        var restored = new List<string>();
        var marked = new List<string>();
        var dropped = new List<string>();
        foreach (var part in SaveFiles.All)
        {
            var outcome = SaveSet.Load(disk, part);
            (outcome switch
            {
                SaveSet.Outcome.Reset => reset,
                SaveSet.Outcome.Restored => restored,
                SaveSet.Outcome.ReadPastMark => marked,
                SaveSet.Outcome.ReadDropping => dropped,
                _ => null,
            })?.Add(part.Label);
        }
        SaveAgreement.After(SaveFiles.All.Where(p => reset.Contains(p.Label)).Select(p => p.File).ToList());
        var unfinished = Game.unfinishedSave.Select(f => SaveFiles.Named(f).Label).ToList();
        Game.unfinishedSave = new();
        Game.loadNotice = Tell(unfinished, reset, restored, marked, dropped);
    }

    static string? Tell(List<string> unfinished, List<string> reset, List<string> restored, List<string> marked, List<string> dropped)
    {
        var text = "";
        if (unfinished.Count == SaveFiles.All.Count) text += UnfinishedSave;
        else if (unfinished.Count > 0) text += "上次中断的保存未能更新存档中的" + string.Join("、", unfinished) + "，已保留之前的内容。";
        if (reset.Count > 0) text += "存档中的" + string.Join("、", reset) + "无法读取，已按新游戏重置。";
        if (restored.Count > 0) text += "存档中的" + string.Join("、", restored) + "已损坏，已从上一次的存档恢复。";
        if (marked.Count > 0) text += "存档中的" + string.Join("、", marked) + "格式不规范，已照常读取。";
        if (dropped.Count > 0) text += "存档中的" + string.Join("、", dropped) + "有无效的记录，已略去。";
        return text.Length == 0 ? null : text;
    }

    /// <summary>Whether there is a game to continue: the five files are all in the save folder.</summary>
    public static bool HasSave()
    {
        WaitForPending();
        try
        {
            return SaveSet.HasSave(Disk);
        }
        catch (Exception e)
        {
            Log.Line($"存档: 无法查看存档目录: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The game over's end of the save: the five files go, the workbench and bonus files stay. The
    /// save worker deletes them while the frames go on; whatever reads the folder next waits for
    /// it, and until then there is no game to continue (<see cref="DeletingRun"/>).
    /// </summary>
    public static void deleteSave() => SaveWorker.DeleteRun(Game, Disk);

    /// <summary>
    /// The ended run into the records, written by the save worker after what is pending, so that
    /// the frame the survivor falls in waits for no disk; whatever reads the records waits for it.
    /// Null in a rehearsal, which records nothing.
    /// </summary>
    public static SaveWorker.Job? RecordRun(RunEntry run) => Rehearsal.Current != null ? null : SaveWorker.Record(Game, Disk, run);

    /// <summary>Whether the game over's delete is still to finish: the five files are going, so nothing is left to continue.</summary>
    public static bool DeletingRun => SaveWorker.DeletingRun;

    /// <summary>The main screen's root while it is the scene on show, else null (nothing to take from it).</summary>
    internal static Node? MainRoot()
    {
        var root = state.lifeTransForm?.Parent?.Parent;
        return root != null && root == Engine.Current?.Root ? root : null;
    }

    static void TakeGauges()
    {
        if (MainRoot() == null) return;
        foreach (var survivor in player.playerDataList)
        {
            survivor.Life = Gauge.Value(state.lifeTransForm);
            survivor.Hunger = Gauge.Value(state.hungerTransForm);
            survivor.Health = Gauge.Value(state.healthTransForm);
            survivor.Water = Gauge.Value(state.waterTransForm);
        }
    }

    /// <summary>The monster rows on the map at this moment; rows destroyed in this same frame still count.</summary>
    static void CountMonsters()
    {
        var root = MainRoot();
        if (root == null) return;
        var monsters = root.Find(MainPaths.MapList).ChildCount - MainPaths.FixedMapRows;
        foreach (var clock in roleInfo.roleInfoDetails) clock.GuaiwuNum = monsters;
    }
}
