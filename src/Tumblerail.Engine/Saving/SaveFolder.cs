using System.Collections.Concurrent;
using System.Text.Json;

namespace Tumblerail.Engine.Saving;

/// <summary>
/// Save files on the disk. A file is replaced in one step and its previous version is kept, so a process
/// killed at any moment leaves a whole one behind. Trouble with the disk is logged, never thrown.
/// </summary>
/// <param name="log">Also called from the writing thread.</param>
public sealed class SaveFolder(string folder, Action<LogEntry>? log)
{
    public const string PreviousSuffix = ".previous";
    public const string DamagedSuffix = ".damaged";
    private const string UnfinishedSuffix = ".unfinished";

    private readonly ConcurrentDictionary<string, Dictionary<string, JsonElement>> _unwritten = [];
    private readonly Lock _writing = new();
    private bool _hasWarnedOfWriting;

    public static bool IsDiskTrouble(Exception exception) =>
        exception is IOException or UnauthorizedAccessException;

    /// <summary>The file if it is whole, else its previous version, else whatever is readable of both.</summary>
    internal Dictionary<string, JsonElement> Read(string name)
    {
        var path = Path.Combine(folder, name);
        if (TryRead(path, out var latest))
            return latest;

        if (!TryRead(path + PreviousSuffix, out var recovered))
            foreach (var (key, value) in latest)
                recovered[key] = value;

        if (recovered.Count > 0)
        {
            Warn($"Recovered {recovered.Count} saved values of {name}");
            WriteLater(name, new(recovered));
        }
        return recovered;
    }

    internal void WriteLater(string name, Dictionary<string, JsonElement> values)
    {
        _unwritten[name] = values;
        Task.Run(Flush);
    }

    /// <summary>Writes what is waiting. A file that fails keeps waiting for the next try.</summary>
    internal void Flush()
    {
        lock (_writing)
            foreach (var waiting in _unwritten)
                if (TryWrite(Path.Combine(folder, waiting.Key), waiting.Value))
                    _unwritten.TryRemove(waiting);
    }

    private bool TryRead(string path, out Dictionary<string, JsonElement> values)
    {
        values = [];
        if (!File.Exists(path))
            return false;

        try
        {
            if (new FileInfo(path).IsReadOnly)
                Warn($"The save file {path} is read-only");
            if (SaveFormat.Read(File.ReadAllBytes(path), values))
                return true;

            Warn($"The save file {path} is damaged and is set aside");
        }
        catch (Exception exception) when (IsDiskTrouble(exception))
        {
            Warn($"The save file {path} cannot be read and is set aside: {exception.Message}");
        }
        SetAside(path);
        return false;
    }

    private void SetAside(string path)
    {
        try
        {
            File.Move(path, path + DamagedSuffix, overwrite: true);
        }
        catch (Exception exception) when (IsDiskTrouble(exception))
        {
            WarnOfWriting(exception);
        }
    }

    private bool TryWrite(string path, Dictionary<string, JsonElement> values)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var unfinished = path + UnfinishedSuffix;
            File.Delete(unfinished);
            using (var stream = File.Create(unfinished))
            {
                SaveFormat.Write(stream, values);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(path))
                File.Replace(unfinished, path, path + PreviousSuffix);
            else
                File.Move(unfinished, path);
            return true;
        }
        catch (Exception exception) when (IsDiskTrouble(exception))
        {
            WarnOfWriting(exception);
            return false;
        }
    }

    private void WarnOfWriting(Exception exception)
    {
        if (!Interlocked.Exchange(ref _hasWarnedOfWriting, true))
            Warn($"Progress cannot be saved in {folder}: {exception.Message}");
    }

    private void Warn(string message) => log?.Invoke(new LogEntry(LogLevel.Warning, message));
}
