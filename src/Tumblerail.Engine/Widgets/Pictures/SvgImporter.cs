namespace Tumblerail.Engine.Widgets;

/// <summary>Makes each SVG file in the content a sprite.</summary>
public sealed class SvgImporter : FileImporter
{
    public override string Extension => ".svg";

    public override Asset Import(ContentFile file) => Sprite.FromSvg(file.Text);
}
