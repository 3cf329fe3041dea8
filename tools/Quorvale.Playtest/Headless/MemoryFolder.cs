namespace Quorvale.Playtest;

/// <summary>A data folder in memory, which can be made to fail.</summary>
public sealed class MemoryFolder : IDataFolder
{
    public Dictionary<string, byte[]> Contents { get; } = [];

    /// <summary>Called with the operation and the file before each step that touches one. It may throw.</summary>
    public Action<string, string>? BeforeStep { get; set; }

    public bool Exists(string name) => Contents.ContainsKey(name);

    public byte[] Read(string name)
    {
        BeforeStep?.Invoke("read", name);
        return Contents.GetValueOrDefault(name) ?? throw new FileNotFoundException(null, name);
    }

    /// <summary>In two steps, as on a disk: a failure between them leaves half a file.</summary>
    public void Write(string name, ReadOnlySpan<byte> bytes, bool durable)
    {
        BeforeStep?.Invoke("create", name);
        if (BeforeStep is not null) Contents[name] = bytes[..(bytes.Length / 2)].ToArray();
        BeforeStep?.Invoke("fill", name);
        Contents[name] = bytes.ToArray();
    }

    public void Move(string from, string to)
    {
        BeforeStep?.Invoke("move", from);
        Contents[to] = Contents.Remove(from, out var bytes) ? bytes : throw new FileNotFoundException(null, from);
    }

    public void Delete(string name)
    {
        BeforeStep?.Invoke("delete", name);
        Contents.Remove(name);
    }
}
