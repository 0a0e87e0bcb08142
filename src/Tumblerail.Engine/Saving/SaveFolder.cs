using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text.Json;

namespace Tumblerail.Engine.Saving;

/// <summary>
/// Save files on the disk. The files changed together reach the disk together: a process killed at any moment
/// leaves all of them as they were before the change or all of them as they were after it, and each file's
/// previous version is kept. Trouble with the disk is logged, never thrown.
/// </summary>
/// <remarks>
/// Several files are put in place under a commit record: every new file is first written beside its old one
/// and flushed to the disk, then the record names them with a hash of each, and only then do they replace the
/// old ones. A record found at the start finishes the replacing; new files found without one are dropped.
/// </remarks>
/// <param name="log">Also called from the writing thread.</param>
public sealed class SaveFolder(string folder, Action<LogEntry>? log)
{
    public const string PreviousSuffix = ".previous";
    public const string DamagedSuffix = ".damaged";

    /// <summary>Lies in the folder only while the files it names are being put in place.</summary>
    public const string CommitFileName = "Saves.commit";

    internal const string UnfinishedSuffix = ".unfinished";

    private readonly Lock _waiting = new();
    private Dictionary<string, Dictionary<string, JsonElement>> _unwritten = [];
    private readonly Lock _writing = new();
    private bool _isRecovered;
    private bool _hasWarnedOfWriting;

    /// <summary>Called before each step of writing to the disk, with what the step does.</summary>
    internal Action<string>? BeforeStep { get; init; }

    public static bool IsDiskTrouble(Exception exception) =>
        exception is IOException or UnauthorizedAccessException;

    /// <summary>The file if it is whole, else its previous version, else whatever is readable of both.</summary>
    internal Dictionary<string, JsonElement> Read(string name)
    {
        // Only the first read waits for the writing thread.
        if (!Volatile.Read(ref _isRecovered))
            lock (_writing)
                Recover();

        var path = Path.Combine(folder, name);
        if (TryRead(path, out var latest))
            return latest;

        if (!TryRead(path + PreviousSuffix, out var recovered))
            foreach (var (key, value) in latest)
                recovered[key] = value;

        if (recovered.Count > 0)
        {
            Warn($"Recovered {recovered.Count} saved values of {name}");
            WriteLater([new(name, new(recovered))]);
        }
        return recovered;
    }

    /// <summary>Files handed over in one call reach the disk together, with any still waiting.</summary>
    internal void WriteLater(IEnumerable<KeyValuePair<string, Dictionary<string, JsonElement>>> files)
    {
        Queue(files);
        Task.Run(Flush);
    }

    /// <summary>Files handed over in one call reach the disk together at the next <see cref="Flush"/>.</summary>
    internal void Queue(IEnumerable<KeyValuePair<string, Dictionary<string, JsonElement>>> files)
    {
        lock (_waiting)
            foreach (var (name, values) in files)
                _unwritten[name] = values;
    }

    /// <summary>Writes what is waiting. When that fails, it all waits for the next try.</summary>
    internal void Flush()
    {
        lock (_writing)
        {
            // Writing over a record that is not finished could leave its files half replaced.
            if (!Recover())
                return;
            Dictionary<string, Dictionary<string, JsonElement>> files;
            lock (_waiting)
                (files, _unwritten) = (_unwritten, []);
            if (files.Count == 0 || TryCommit(files))
                return;

            // What came meanwhile is newer.
            lock (_waiting)
                foreach (var (name, values) in files)
                    _unwritten.TryAdd(name, values);
        }
    }

    private bool TryCommit(Dictionary<string, Dictionary<string, JsonElement>> files)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var hashes = new SortedDictionary<string, string>(StringComparer.Ordinal);
            foreach (var (name, values) in files.OrderBy(file => file.Key, StringComparer.Ordinal))
            {
                Step($"write {name}{UnfinishedSuffix}");
                using var contents = new MemoryStream();
                SaveFormat.Write(contents, values);
                WriteToDisk(Path.Combine(folder, name + UnfinishedSuffix), contents.ToArray());
                hashes[name] = Hash(contents.ToArray());
            }

            // One file is replaced in one step and needs no record.
            if (hashes.Count > 1)
            {
                // The new files' names reach the disk before the record that names them.
                Step("sync the folder");
                SyncFolder();
                Step($"write {CommitFileName}");
                WriteToDisk(RecordPath, JsonSerializer.SerializeToUtf8Bytes(hashes));
                Step("sync the folder");
                SyncFolder();
            }
            PutInPlace(hashes);
            return true;
        }
        catch (Exception exception) when (IsDiskTrouble(exception))
        {
            // A record left behind is finished before anything else is written.
            _isRecovered = false;
            WarnOfWriting(exception);
            return false;
        }
    }

    /// <summary>Replaces each named file by its new version if that is still the one the hash names.</summary>
    private void PutInPlace(IDictionary<string, string> hashes)
    {
        foreach (var (name, hash) in hashes)
        {
            var path = Path.Combine(folder, name);
            var unfinished = path + UnfinishedSuffix;
            if (!File.Exists(unfinished) || Hash(File.ReadAllBytes(unfinished)) != hash)
                continue;

            Step($"put {name} in place");
            if (File.Exists(path))
                File.Replace(unfinished, path, path + PreviousSuffix);
            else
                File.Move(unfinished, path);
        }
        Step("sync the folder");
        SyncFolder();
        if (File.Exists(RecordPath))
        {
            Step($"delete {CommitFileName}");
            File.Delete(RecordPath);
        }
    }

    /// <summary>Finishes what a process killed while writing had begun, or drops it. Answers whether it could.</summary>
    private bool Recover()
    {
        if (_isRecovered || !Directory.Exists(folder))
            return true;

        try
        {
            if (File.Exists(RecordPath))
            {
                if (ReadRecord() is { } hashes)
                {
                    Warn($"Finishing the save that was interrupted in {folder}");
                    PutInPlace(hashes);
                }
                else
                {
                    Step($"delete {CommitFileName}");
                    File.Delete(RecordPath);
                }
            }
            foreach (var unfinished in Directory.EnumerateFiles(folder, "*" + UnfinishedSuffix))
            {
                Step($"delete {Path.GetFileName(unfinished)}");
                File.Delete(unfinished);
            }
            Volatile.Write(ref _isRecovered, true);
            return true;
        }
        catch (Exception exception) when (IsDiskTrouble(exception))
        {
            WarnOfWriting(exception);
            return false;
        }
    }

    private string RecordPath => Path.Combine(folder, CommitFileName);

    /// <summary>None when the record was cut short, or names anything but a file of this folder.</summary>
    private Dictionary<string, string>? ReadRecord()
    {
        try
        {
            var hashes = JsonSerializer.Deserialize<Dictionary<string, string>>(
                File.ReadAllBytes(RecordPath)
            );
            return hashes is not null && hashes.Keys.All(IsPlainFileName) ? hashes : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool IsPlainFileName(string name) =>
        name.Length > 0
        && name != "."
        && name != ".."
        && Path.GetFileName(name) == name
        && !name.Contains('\\');

    private static string Hash(byte[] contents) => Convert.ToHexString(SHA256.HashData(contents));

    private static void WriteToDisk(string path, byte[] contents)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(contents);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Makes the files' names, not only their contents, outlast a power cut.</summary>
    private void SyncFolder()
    {
        if (OperatingSystem.IsWindows())
            return;

        var handle = Unix.open(folder, Unix.ReadOnly);
        if (handle < 0)
            return;
        Unix.fsync(handle);
        Unix.close(handle);
    }

    private void Step(string what) => BeforeStep?.Invoke(what);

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

    /// <summary>Keeps every damaged copy: the first as name.damaged, later ones as name.2.damaged and so on.</summary>
    private void SetAside(string path)
    {
        try
        {
            var copy = path + DamagedSuffix;
            for (var number = 2; File.Exists(copy); number++)
                copy = $"{path}.{number}{DamagedSuffix}";
            File.Move(path, copy);
        }
        catch (Exception exception) when (IsDiskTrouble(exception))
        {
            WarnOfWriting(exception);
        }
    }

    private void WarnOfWriting(Exception exception)
    {
        if (!Interlocked.Exchange(ref _hasWarnedOfWriting, true))
            Warn($"Progress cannot be saved in {folder}: {exception.Message}");
    }

    private void Warn(string message) => log?.Invoke(new LogEntry(LogLevel.Warning, message));

    private static class Unix
    {
        public const int ReadOnly = 0;

        [DllImport("libc", SetLastError = true)]
        public static extern int open(string path, int flags);

        [DllImport("libc")]
        public static extern int fsync(int handle);

        [DllImport("libc")]
        public static extern int close(int handle);
    }
}
