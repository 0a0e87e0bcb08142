namespace Tumblerail.Game.Framework.Core;

/// <summary>Holds values that follow from its authored ones, and can work them out again after an edit.</summary>
public interface IRefreshable
{
    void Refresh();
}
