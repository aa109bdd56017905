namespace Grayburg.core;

/// <summary>
/// Save files held in memory that can only be read: the save a rehearsal continues. Every write,
/// rename or delete is refused, so nothing a rehearsal does can pass for a save.
/// </summary>
public sealed class ReadOnlyDisk(IReadOnlyDictionary<string, byte[]> files) : ISaveDisk
{
    public static ReadOnlyDisk Empty { get; } = new(new Dictionary<string, byte[]>());

    public byte[]? Read(string name) => files.TryGetValue(name, out var bytes) ? (byte[])bytes.Clone() : null;
    public bool Exists(string name) => files.ContainsKey(name);
    public void MakeRoom(string name) => throw Refused(name);
    public string KeepAside(string name, byte[] bytes) => throw Refused(name);
    public void Write(string name, byte[] bytes) => throw Refused(name);
    public void Rename(string from, string to) => throw Refused(from);
    public void Delete(string name) => throw Refused(name);
    public void Sync() { }

    static InvalidOperationException Refused(string name) => new($"{name}: this save can only be read");
}
