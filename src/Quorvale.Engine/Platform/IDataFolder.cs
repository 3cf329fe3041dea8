namespace Quorvale.Engine;

/// <summary>The files that the app keeps between runs, by name. Failures are thrown.</summary>
public interface IDataFolder
{
    bool Exists(string name);

    byte[] Read(string name);

    /// <summary>Creates or truncates a file, and the folder if need be. A durable write is on the device when it returns.</summary>
    void Write(string name, ReadOnlySpan<byte> bytes, bool durable);

    /// <summary>Renames a file in one step, replacing any file of the new name.</summary>
    void Move(string from, string to);

    void Delete(string name);
}
