namespace Tumblerail.Game.Framework.Assets;

/// <summary>What a load gave, and whether an equal load was already under way.</summary>
public sealed record AddressableLoadInfo(object? Result, bool IsDuplicateTransaction);
