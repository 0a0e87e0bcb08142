using System.Text.Json;

namespace Tumblerail.Engine.Saving;

/// <summary>
/// The player's saved values, in named files. Changes reach the disk in the background at the end of the
/// frame. Without a folder everything stays in memory.
/// </summary>
public sealed class SaveStore(SaveFolder? folder) : IDisposable
{
    public const string DefaultFileName = "SaveData.json";
    public const string PreferencesFileName = "Preferences.json";

    private readonly Dictionary<string, SaveFile> _files = [];

    public static SaveStore Current => Runtime.Current.Saves;

    /// <summary>Where a value goes unless it has a file of its own.</summary>
    public static SaveFile Default => File(DefaultFileName);

    public static SaveFile Preferences => File(PreferencesFileName);

    /// <summary>Reads the file at its first use. It need not exist.</summary>
    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    public static SaveFile File(string name) => Current.Open(name);

    /// <summary>Waits until every change is on the disk.</summary>
    public void Flush()
    {
        WriteChanges();
        folder?.Flush();
    }

    public void Dispose() => Flush();

    internal void WriteChanges()
    {
        if (folder is null)
            return;

        // A change that touches several files, such as a purchase, reaches the disk in all of them or in none.
        var changed = new List<KeyValuePair<string, Dictionary<string, JsonElement>>>();
        foreach (var file in _files.Values)
            if (file.TakeChanges() is { } contents)
                changed.Add(new(file.Name, contents));
        if (changed.Count > 0)
            folder.WriteLater(changed);
    }

    private SaveFile Open(string name)
    {
        if (_files.TryGetValue(name, out var file))
            return file;
        if (name is "" or "." or ".." || name.AsSpan().ContainsAny(@"/\:"))
            throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));

        return _files[name] = new SaveFile(name, folder?.Read(name) ?? []);
    }
}
