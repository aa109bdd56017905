using System.Text;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>A run as the records keep it, once it has ended.</summary>
public sealed class RunEntry
{
    /// <summary>The runs are numbered as they end: the highest is the latest.</summary>
    public int Number { get; set; }
    public int Days { get; set; }
    /// <summary>The hours since the run began.</summary>
    public int Hours { get; set; }
    /// <summary>The rating's letter ("E", "c", "b", "a", "s").</summary>
    public string Grade { get; set; } = "";
    public string Talent { get; set; } = "";
    public string Difficulty { get; set; } = "";
    public string Cause { get; set; } = "";
    /// <summary>The day it ended, "2026-12-30".</summary>
    public string Date { get; set; } = "";
    public int Seed { get; set; }
    /// <summary>Its counts began after the run did (continued from a set saved without them).</summary>
    public bool Partial { get; set; }
}

/// <summary>
/// The best runs, in the data folder beside the saves ("records.json"): the ten longest and the
/// latest, written as the saves are (a flushed temporary renamed over the file, the folder synced),
/// so that a crash leaves the old list or the new one. A file that cannot be read is kept aside
/// ("records.json.unreadable") and the list starts again; the player is told once, and nothing of
/// it ever stops the game.
/// </summary>
public static class RunRecords
{
    public const string File = "records.json";
    public const string Temp = File + ".tmp";
    /// <summary>How many of the longest runs are kept and listed.</summary>
    public const int Kept = 10;

    public const string Damaged = "记录文件已损坏，已另存为{0}，之后的记录将重新开始。";
    public const string Dropped = "记录文件中有无效的条目，已略去。";
    public const string NotSaved = "本局未能记入记录，请检查存储空间。";

    /// <summary>The day a run ends on: the one reading of the wall clock, for the records' dates.</summary>
    public static Func<DateTime> Today { get; set; } = () => DateTime.Now;

    static bool Named(string? text) => !string.IsNullOrEmpty(text);

    /// <summary>An entry the game could not have written (no number, days or hours below 0, a seed out of range) is left out.</summary>
    public static readonly SaveRecord<RunEntry> Format = new SaveRecord<RunEntry>()
        .Members("Number", "Days", "Hours", "Grade", "Talent", "Difficulty", "Cause", "Date", "Seed", "Partial")
        .Drop<int>("Number", n => n >= 1).Drop<int>("Days", d => d >= 0).Drop<int>("Hours", h => h >= 0)
        .Drop<string>("Grade", Named).Drop<int>("Seed", s => s is >= 0 and <= runRecord.LastSeed)
        .Any("Talent", "Difficulty", "Cause", "Date", "Partial");

    /// <summary>The ten longest, the longest first; of two as long, the one that ended first.</summary>
    public static List<RunEntry> Best(IEnumerable<RunEntry> entries) => entries
        .OrderByDescending(e => e.Days).ThenByDescending(e => e.Hours).ThenBy(e => e.Number).Take(Kept).ToList();

    public static RunEntry? Latest(IEnumerable<RunEntry> entries) => entries.MaxBy(e => e.Number);

    /// <summary>The entries on the disk, and what the player should be told of the file (null: nothing). Never throws.</summary>
    public static List<RunEntry> Read(out string? notice)
    {
        notice = null;
        var disk = save.Disk;
        byte[]? bytes;
        try
        {
            save.WaitForPending();
            bytes = disk.Read(File);
        }
        catch (NotAFileException e)
        {
            Log.Line($"记录: {e.Message}");
            notice = string.Format(Damaged, e.AsideAs is { } aside ? Path.GetFileName(aside) : File + SafeFile.Aside);
            return new();
        }
        catch (Exception e)
        {
            Log.Line($"记录: 无法读取 {File}: {e.Message}");
            return new();
        }
        if (bytes == null) return new();
        try
        {
            var entries = Format.Read(bytes, out var notes);
            if (notes.Dropped > 0)
            {
                Log.Line($"记录: {File} 中有 {notes.Dropped} 条无效的条目，已略去");
                SetAside(disk, bytes, remove: false);
                notice = Dropped;
            }
            return entries;
        }
        catch (UnreadableSaveException e)
        {
            Log.Line($"记录: {File} 无法读取: {e.Message}");
            notice = string.Format(Damaged, SetAside(disk, bytes, remove: true));
            return new();
        }
    }

    /// <summary>A copy kept aside; the damaged file itself goes, so that it is told once and the next run starts a new list.</summary>
    static string SetAside(ISaveDisk disk, byte[] bytes, bool remove)
    {
        try
        {
            var copy = disk.KeepAside(File, bytes);
            Log.Line($"记录: 原文件另存为 {copy}");
            if (remove) disk.Delete(File);
            return copy;
        }
        catch (Exception e)
        {
            Log.Line($"记录: 无法另存 {File}: {e.Message}");
            return File + SafeFile.Aside;
        }
    }

    /// <summary>
    /// Adds an ended run (numbered after the latest) and writes the list back: the ten longest and
    /// this one. What the player should be told, or null. Never throws; a rehearsal writes nothing.
    /// </summary>
    public static string? Add(RunEntry entry)
    {
        var entries = Read(out var notice);
        entry.Number = (Latest(entries)?.Number ?? 0) + 1;
        entries.Add(entry);
        var kept = Best(entries);
        if (!kept.Contains(entry)) kept.Add(entry);
        if (Rehearsal.Current != null) return notice;
        try
        {
            Write(save.Disk, kept);
            Log.Line($"记录: 第{entry.Number}局，{entry.Days}天，种子 {entry.Seed}，{entry.Cause}");
        }
        catch (Exception e)
        {
            Log.Line($"记录: 无法写入 {File}: {e.Message}");
            return (notice ?? "") + NotSaved;
        }
        return notice;
    }

    /// <summary>A temporary, flushed, renamed over the file; then the folder, so that the rename survives a power cut.</summary>
    static void Write(ISaveDisk disk, List<RunEntry> entries)
    {
        disk.MakeRoom(Temp);
        disk.MakeRoom(File);
        disk.Write(Temp, new UTF8Encoding(false).GetBytes(Format.Write(entries)));
        disk.Rename(Temp, File);
        disk.Sync();
    }
}
