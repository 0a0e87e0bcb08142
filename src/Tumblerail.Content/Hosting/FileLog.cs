/*
 * Passes the game's log entries to a Serilog file logger that lives as long as the object, under
 * `logs` in the save folder.
 */
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Tumblerail.Content.Hosting;

/// <summary>The log in the player's folder: a few files of bounded size. One that cannot be written stays silent.</summary>
public sealed class FileLog(string saveFolder) : IDisposable
{
    /// <summary>
    /// A file rolls over at 1 MiB and four are kept, so the log takes about 4 MiB.
    /// </summary>
    private const long FileBytes = 1 << 20;
    private const int FileCount = 4;

    private readonly Logger _logger = new LoggerConfiguration()
        .WriteTo.File(
            Path.Combine(saveFolder, "logs", "tumblerail.log"),
            fileSizeLimitBytes: FileBytes,
            rollOnFileSizeLimit: true,
            retainedFileCountLimit: FileCount
        )
        .CreateLogger();

    public void Write(LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Error => LogEventLevel.Error,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };
        // The message goes in as a value, so braces in it are not read as a template; `:l` leaves
        // out the quotes.
        _logger.Write(level, entry.Exception, "{Text:l}", entry.Message);
    }

    public void Dispose() => _logger.Dispose();
}
