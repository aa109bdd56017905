using System.Text;
using System.Text.Json;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// Keeps the save files (the seven and the run's) a consistent set on the disk. A save first writes all as
/// temporaries ("goodData.json.tmp"), each flushed to the disk, then a commit record naming them
/// with their hashes; only then does it move each old file to its backup ("goodData.json.bak")
/// and each temporary into place, and finally removes the record. A crash before the record
/// leaves the old files untouched; a crash after it is finished by the next start, which carries
/// out what the record says. So the files read back are always exactly the old set or exactly
/// the new one, and the backups are the set before that. Nothing but these names is added: a
/// folder holding only the seven files, as saved before the run's file, reads as well.
/// A file that cannot be read is never deleted or written over unseen: it is first copied aside
/// ("goodData.json.unreadable") for whoever wants to look at it; anything but a file at one of
/// these names (a folder, a pipe, a link to nowhere) is moved aside the same way, so that nothing
/// left in the folder can block a later save.
/// </summary>
public static class SaveSet
{
    public const string CommitRecord = "save.commit";
    public const string Temp = ".tmp";
    public const string Backup = ".bak";
    public const string Aside = SafeFile.Aside;

    /// <summary>What loading a part found.</summary>
    public enum Outcome
    {
        Read,
        /// <summary>Read, past a byte-order mark the file should not have had.</summary>
        ReadPastMark,
        /// <summary>Read, leaving out records the game could not have had (the file is kept aside).</summary>
        ReadDropping,
        /// <summary>The file could not be read; its backup was.</summary>
        Restored,
        /// <summary>Neither the file nor its backup could be read: the part starts afresh.</summary>
        Reset,
        /// <summary>An optional part the set never had: it starts afresh, with nothing to tell.</summary>
        Absent,
    }

    sealed record Entry(string File, string Hash, bool KeepBackup, bool DropBackup);

    /// <summary>What stood at a file's name before a save.</summary>
    enum Found { None, Readable, Unreadable }

    /// <summary>
    /// Replaces the set with these texts (file name, text), as described above. The first
    /// save of a new game (<paramref name="newGame"/>) keeps no backups: the files it replaces
    /// belong to another game, and a backup from there must never stand in for a file of this one.
    /// </summary>
    public static void Commit(ISaveDisk disk, IReadOnlyList<(string File, string Text)> files, bool newGame = false)
    {
        Recover(disk);
        // A folder where a file goes is moved aside first; when it cannot be, the save is refused
        // whole and the old set is untouched.
        foreach (var (file, _) in files)
            foreach (var name in new[] { file, file + Temp, file + Backup }) disk.MakeRoom(name);
        disk.MakeRoom(CommitRecord);
        disk.MakeRoom(CommitRecord + Temp);
        var entries = new List<Entry>();
        var bytes = new List<byte[]>();
        foreach (var (file, text) in files)
        {
            var data = new UTF8Encoding(false).GetBytes(text);
            var old = Old(disk, file);
            // A readable old file becomes the backup; over an unreadable one (kept aside) the older
            // backup stays; where there was no file, an older backup would belong to another game.
            entries.Add(new Entry(file, Hash(data), KeepBackup: old == Found.Readable && !newGame, DropBackup: old == Found.None || newGame));
            bytes.Add(data);
        }
        WriteTemporaries(disk, entries, bytes);
        disk.Sync();
        var kept = Apply(disk, entries, out var fault);
        if (kept.Count > 0) throw new IOException("未能替换: " + string.Join(", ", kept), fault);
    }

    /// <summary>The file a save replaces: one that cannot be read is kept aside first (anything but a file the read moved aside).</summary>
    static Found Old(ISaveDisk disk, string file)
    {
        byte[]? old;
        try
        {
            old = disk.Read(file);
        }
        catch (NotAFileException e)
        {
            Log.Line($"存档: {e.Message}");
            return Found.Unreadable;
        }
        if (old == null) return Found.None;
        if (Readable(file, old)) return Found.Readable;
        KeepAside(disk, file, old);
        return Found.Unreadable;
    }

    /// <summary>
    /// The temporaries, then the commit record. A failure before the record is in place (a full
    /// disk) takes away the temporaries written so far: nothing of the save stays behind.
    /// </summary>
    static void WriteTemporaries(ISaveDisk disk, List<Entry> entries, List<byte[]> bytes)
    {
        var written = new List<string>();
        try
        {
            for (int i = 0; i < entries.Count; i++)
            {
                written.Add(entries[i].File + Temp);
                disk.Write(entries[i].File + Temp, bytes[i]);
            }
            written.Add(CommitRecord + Temp);
            disk.Write(CommitRecord + Temp, WriteRecord(entries));
            disk.Rename(CommitRecord + Temp, CommitRecord);
        }
        catch (Exception)
        {
            foreach (var name in written)
            {
                try { disk.Delete(name); }
                catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            }
            throw;
        }
    }

    /// <summary>
    /// Finishes a save that a crash interrupted after its commit record, or drops the temporaries
    /// of one interrupted before it. Run before anything reads or writes the set. The files it
    /// could not update, which keep what the save before held, wait for the next load to be told.
    /// </summary>
    public static void Recover(ISaveDisk disk)
    {
        var record = ReadOrNone(disk, CommitRecord);
        if (record != null)
        {
            var entries = ReadRecord(record);
            if (entries != null)
            {
                Log.Line("存档: 完成上次中断的保存");
                var kept = Apply(disk, entries, out _);
                foreach (var file in kept)
                    if (!GameState.Current.unfinishedSave.Contains(file)) GameState.Current.unfinishedSave.Add(file);
                return;
            }
            Log.Line("存档: 提交记录无法读取，放弃上次中断的保存");
            disk.Delete(CommitRecord);
        }
        foreach (var part in SaveFiles.All)
            if (disk.Exists(part.File + Temp)) disk.Delete(part.File + Temp);
        if (disk.Exists(CommitRecord + Temp)) disk.Delete(CommitRecord + Temp);
    }

    /// <summary>A file's bytes, or null where there is none or something else stood (moved aside by the read).</summary>
    static byte[]? ReadOrNone(ISaveDisk disk, string name)
    {
        try
        {
            return disk.Read(name);
        }
        catch (NotAFileException e)
        {
            Log.Line($"存档: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Puts the temporaries the record names in place and removes the record; returns the files
    /// that keep what the old set held, and the first fault that kept one. While none is in place
    /// yet, one temporary that fails its hash drops the whole new set: a set is never applied in
    /// part by choice. Once some are in place, a file that cannot be swapped in keeps its old
    /// content and the rest are finished.
    /// </summary>
    static List<string> Apply(ISaveDisk disk, List<Entry> entries, out Exception? fault)
    {
        fault = null;
        var temps = entries.Select(e => Temporary(disk, e.File + Temp)).ToList();
        var begun = temps.Any(t => t == null);
        var torn = entries.Where((e, i) => temps[i] is { } t && Hash(t) != e.Hash).Select(e => e.File).ToList();
        var kept = new List<string>();
        if (torn.Count > 0 && !begun)
        {
            Log.Line($"存档: {string.Join(", ", torn)}{Temp} 已损坏，放弃这次保存，保留之前的存档");
            foreach (var entry in entries) disk.Delete(entry.File + Temp);
            kept.AddRange(entries.Select(e => e.File));
        }
        else
        {
            for (int i = 0; i < entries.Count; i++)
            {
                var entry = entries[i];
                if (temps[i] == null) continue;
                if (torn.Contains(entry.File))
                {
                    Log.Line($"存档: {entry.File}{Temp} 已损坏，未替换 {entry.File}");
                    disk.Delete(entry.File + Temp);
                    kept.Add(entry.File);
                    continue;
                }
                try
                {
                    SwapIn(disk, entry);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Line($"存档: 无法替换 {entry.File}: {e.Message}");
                    fault ??= e;
                    try { disk.Delete(entry.File + Temp); }
                    catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
                    kept.Add(entry.File);
                }
            }
        }
        disk.Sync();
        disk.Delete(CommitRecord);
        disk.Sync();
        return kept;
    }

    /// <summary>A temporary gone is one already in place (null); anything but a file at its name fails its hash.</summary>
    static byte[]? Temporary(ISaveDisk disk, string name)
    {
        try
        {
            return disk.Read(name);
        }
        catch (NotAFileException e)
        {
            Log.Line($"存档: {e.Message}");
            return [];
        }
    }

    static void SwapIn(ISaveDisk disk, Entry entry)
    {
        if (entry.KeepBackup)
        {
            if (disk.Exists(entry.File)) disk.Rename(entry.File, entry.File + Backup);
        }
        else if (entry.DropBackup) disk.Delete(entry.File + Backup);
        disk.Rename(entry.File + Temp, entry.File);
    }

    /// <summary>Loads one part into its live list: the file, else its backup, else a fresh start.</summary>
    public static Outcome Load(ISaveDisk disk, SaveFiles.Part part)
    {
        byte[]? bytes = null;
        var failed = false;
        try
        {
            bytes = disk.Read(part.File);
            if (bytes == null && !part.Optional) Log.Line($"存档: 缺少 {part.File}");
        }
        catch (Exception e)
        {
            failed = true;
            Log.Line($"存档: 无法打开 {part.File}: {e.Message}");
        }
        if (bytes != null)
        {
            try
            {
                var install = part.Read(bytes, out var notes);
                install();
                if (notes.HadMark) Log.Line($"存档: {part.File} 带有字节顺序标记，已照常读取");
                if (notes.Dropped > 0)
                {
                    Log.Line($"存档: {part.File} 中有 {notes.Dropped} 条记录不是游戏里会有的，已略去");
                    TryKeepAside(disk, part.File, bytes);
                    return Outcome.ReadDropping;
                }
                return notes.HadMark ? Outcome.ReadPastMark : Outcome.Read;
            }
            catch (UnreadableSaveException e)
            {
                failed = true;
                Log.Line($"存档: {part.File} 无法读取: {e.Message}");
                TryKeepAside(disk, part.File, bytes);
            }
        }
        try
        {
            var backup = disk.Read(part.File + Backup);
            if (backup != null)
            {
                var install = part.Read(backup, out _);
                install();
                Log.Line($"存档: {part.File} 已从备份恢复");
                return Outcome.Restored;
            }
        }
        catch (Exception e)
        {
            Log.Line($"存档: {part.File}{Backup} 也无法读取: {e.Message}");
        }
        part.Reset();
        return part.Optional && !failed ? Outcome.Absent : Outcome.Reset;
    }

    /// <summary>Whether the five files that make a save to continue are all there.</summary>
    public static bool HasSave(ISaveDisk disk)
    {
        Recover(disk);
        return SaveFiles.Five.All(disk.Exists);
    }

    /// <summary>
    /// The game-over deletion: the five files and the run's, and their backups with them, for they
    /// belong to the same finished game (an unreadable file is copied aside first). The recipe and
    /// bonus files stay.
    /// </summary>
    public static void DeleteRun(ISaveDisk disk)
    {
        Recover(disk);
        foreach (var file in SaveFiles.EndedByDeath)
        {
            var bytes = ReadOrNone(disk, file);
            if (bytes != null && !Readable(file, bytes)) KeepAside(disk, file, bytes);
            disk.Delete(file);
            disk.Delete(file + Backup);
        }
        disk.Sync();
    }

    static bool Readable(string file, byte[] bytes)
    {
        try
        {
            SaveFiles.Named(file).Read(bytes, out _);
            return true;
        }
        catch (UnreadableSaveException)
        {
            return false;
        }
    }

    /// <summary>Copies an unreadable file aside ("name.unreadable", then numbered on; the newest few kept), unless the same bytes are kept already.</summary>
    static void KeepAside(ISaveDisk disk, string file, byte[] bytes)
    {
        var copy = disk.KeepAside(file, bytes);
        Log.Line($"存档: {file} 的原文件另存为 {copy}");
    }

    /// <summary>The same, at a load: a copy that cannot be made is logged, and the load goes on.</summary>
    static void TryKeepAside(ISaveDisk disk, string file, byte[] bytes)
    {
        try { KeepAside(disk, file, bytes); }
        catch (Exception aside) { Log.Line($"存档: 无法另存 {file}: {aside.Message}"); }
    }

    static string Hash(byte[] bytes) => Convert.ToHexStringLower(Sha256.HashData(bytes));

    static byte[] WriteRecord(List<Entry> entries)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteStartArray("files");
            foreach (var e in entries)
            {
                json.WriteStartObject();
                json.WriteString("name", e.File);
                json.WriteString("sha256", e.Hash);
                json.WriteBoolean("keepBackup", e.KeepBackup);
                json.WriteBoolean("dropBackup", e.DropBackup);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    static List<Entry>? ReadRecord(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var entries = new List<Entry>();
            foreach (var e in document.RootElement.GetProperty("files").EnumerateArray())
            {
                var file = e.GetProperty("name").GetString();
                if (file == null || SaveFiles.All.All(p => p.File != file)) return null;
                entries.Add(new Entry(file, e.GetProperty("sha256").GetString() ?? "",
                    e.GetProperty("keepBackup").GetBoolean(), e.GetProperty("dropBackup").GetBoolean()));
            }
            return entries;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            return null;
        }
    }
}
