namespace Tumblerail.Engine.Assets;

/// <summary>A mistake in a content file. Its message starts with the file and the line.</summary>
public sealed class ContentException(SourcePlace place, string problem) : Exception($"{place}: {problem}")
{
    public SourcePlace Place => place;
}
