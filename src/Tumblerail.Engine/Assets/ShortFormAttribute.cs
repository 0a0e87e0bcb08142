namespace Tumblerail.Engine.Assets;

/// <summary>
/// Lets content write a record, component or asset without keys: a list fills these members in order, a
/// single value the first. When only one member is named, a list goes to it whole.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class ShortFormAttribute(params string[] members) : Attribute
{
    public IReadOnlyList<string> Members => members;
}
