namespace Tumblerail.Desktop;

/// <summary>Keeps a second copy of the game out of a save folder. The system lets go of it however the game ends.</summary>
internal static class SaveFolderLock
{
    private const string FileName = "running.lock";

    /// <summary>What "in use" is called on Windows, Linux and macOS.</summary>
    private static readonly int[] InUseCodes = [unchecked((int)0x80070020), 11, 35];

    /// <returns>None when the folder cannot be written: the game plays on, and there is nothing to protect.</returns>
    /// <exception cref="StartupException">Another copy holds it.</exception>
    public static IDisposable? Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return File.Open(
                Path.Combine(folder, FileName),
                FileMode.OpenOrCreate,
                FileAccess.Write,
                FileShare.None
            );
        }
        catch (IOException exception) when (InUseCodes.Contains(exception.HResult))
        {
            throw new StartupException($"Tumblerail is already running with the save folder {folder}.");
        }
        catch (Exception exception) when (Engine.Saving.SaveFolder.IsDiskTrouble(exception))
        {
            return null;
        }
    }
}
