/*
 * Records each analytics event in a short queue in memory and, when a folder is given, as a line
 * appended to a file there. Write builds one entry for both and leaves the disk work to Append.
 * With a null folder only the queue is kept.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Tumblerail.Engine.Saving;

namespace Tumblerail.Engine.Services;

public sealed record JournalEntry(
    string Event,
    string Backend,
    IReadOnlyDictionary<string, object?> Parameters
);

/// <summary>
/// Keeps analytics on this computer, one JSON object a line. A full file becomes the previous one, so
/// there are never more than two.
/// </summary>
public sealed class AnalyticsJournal(string? folder)
{
    public const string FileName = "analytics.jsonl";
    public const int MaxFileBytes = 512 * 1024;
    private const int RememberedEntries = 256;

    /// <summary>
    /// Without the named literals, a NaN or infinite parameter would make serializing throw.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly Queue<JournalEntry> _recent = [];
    private bool _hasWarned;

    /// <summary>The latest entries of this run, oldest first.</summary>
    public IReadOnlyCollection<JournalEntry> Recent => _recent;

    public void Write(
        string backend,
        string eventName,
        IReadOnlyDictionary<string, object?>? parameters = null
    )
    {
        // Copied, so that later changes to the caller's dictionary do not reach the remembered
        // entry. Null becomes an empty dictionary.
        var entry = new JournalEntry(eventName, backend, parameters?.ToDictionary() ?? []);
        _recent.Enqueue(entry);
        if (_recent.Count > RememberedEntries)
            _recent.Dequeue();

        if (folder is not null)
            Append(new FileInfo(Path.Combine(folder, FileName)), JsonSerializer.Serialize(entry, Format));
    }

    private void Append(FileInfo file, string line)
    {
        try
        {
            file.Directory!.Create();
            // Moves the file away before a line would bring it to the limit: 524,200 bytes and a
            // line of 88 characters make 524,288, so that line starts a new file.
            if (file.Exists && file.Length + line.Length >= MaxFileBytes)
                File.Move(file.FullName, file.FullName + SaveFolder.PreviousSuffix, overwrite: true);
            File.AppendAllText(file.FullName, line + '\n');
        }
        catch (Exception exception) when (SaveFolder.IsDiskTrouble(exception))
        {
            // Warns once per journal, so that lasting disk trouble does not flood the log.
            if (!_hasWarned)
                Log.Warning($"Analytics cannot be written: {exception.Message}");
            _hasWarned = true;
        }
    }
}
