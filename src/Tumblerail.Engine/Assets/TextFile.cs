namespace Tumblerail.Engine.Assets;

/// <summary>A text or a table, as it stands in its file.</summary>
public sealed class TextFile(string text) : Asset
{
    public string Text => text;
}

internal class TextImporter : FileImporter
{
    public override string Extension => ".txt";

    public override Asset Import(ContentFile file) => new TextFile(file.Text);
}

internal sealed class TableImporter : TextImporter
{
    public override string Extension => ".tsv";
}
