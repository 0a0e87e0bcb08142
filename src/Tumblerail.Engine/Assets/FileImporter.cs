namespace Tumblerail.Engine.Assets;

/// <summary>Turns the files of one extension into assets. One instance serves all games and threads.</summary>
public abstract class FileImporter
{
    /// <summary>With its dot, as in ".svg".</summary>
    public abstract string Extension { get; }

    /// <summary>Whatever it throws is reported as a mistake in the file.</summary>
    public abstract Asset Import(ContentFile file);
}
