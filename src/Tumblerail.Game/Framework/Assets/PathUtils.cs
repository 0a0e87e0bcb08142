namespace Tumblerail.Game.Framework.Assets;

/// <summary>Small jobs on paths and folders.</summary>
public static class PathUtils
{
    /// <summary>The text before its last dot, a final dot aside; empty when it has no extension.</summary>
    public static string RemovePathExtension(string text) =>
        text.Length >= 2 && text.LastIndexOf('.', text.Length - 2) is > 0 and var dot ? text[..dot] : "";

    /// <summary>Deletes a folder with all in it, read-only files too, and the ".meta" file beside it.</summary>
    public static void DeleteDirectory(string dir)
    {
        foreach (var file in Directory.GetFiles(dir, "*", SearchOption.AllDirectories))
            File.SetAttributes(file, FileAttributes.Normal);
        Directory.Delete(dir, recursive: true);
        File.Delete(dir + ".meta");
    }

    public static void CheckDirectory(string dir) => Directory.CreateDirectory(dir);
}
