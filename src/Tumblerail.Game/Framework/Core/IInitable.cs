namespace Tumblerail.Game.Framework.Core;

/// <summary>Set up by its owner, at a moment the owner chooses.</summary>
public interface IInitable
{
    void Initialize();
}

/// <summary>Set up and torn down by its owner. Tearing down twice is harmless.</summary>
public interface IFullInititable : IInitable, IDisposable;
