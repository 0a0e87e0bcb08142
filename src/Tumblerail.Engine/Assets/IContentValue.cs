namespace Tumblerail.Engine.Assets;

/// <summary>
/// A type that reads itself from content. An asset is asked only for what is neither the path of a
/// resource nor a map with <c>type</c> or <c>use</c>.
/// </summary>
public interface IContentValue<TSelf>
    where TSelf : IContentValue<TSelf>
{
    /// <exception cref="ContentException">The node makes no sense; see <see cref="ContentNode.Mistake"/>.</exception>
    static abstract TSelf Read(ContentNode node, ContentReader reader);
}
