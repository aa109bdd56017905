using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// Save files in memory that may be written and are never shown to anyone: a rehearsal saves
/// into one, so that the save's code has run once before the player's first save of a sitting.
/// </summary>
public sealed class ScratchDisk : ISaveDisk
{
    readonly Dictionary<string, byte[]> files = new();

    public byte[]? Read(string name) => files.TryGetValue(name, out var bytes) ? (byte[])bytes.Clone() : null;
    public bool Exists(string name) => files.ContainsKey(name);
    public void MakeRoom(string name) { }
    public void Write(string name, byte[] bytes) => files[name] = (byte[])bytes.Clone();
    public void Delete(string name) => files.Remove(name);
    public void Sync() { }

    public string KeepAside(string name, byte[] bytes)
    {
        files[name + SafeFile.Aside] = (byte[])bytes.Clone();
        return name + SafeFile.Aside;
    }

    public void Rename(string from, string to)
    {
        if (!files.Remove(from, out var bytes)) throw new FileNotFoundException(from);
        files[to] = bytes;
    }
}
