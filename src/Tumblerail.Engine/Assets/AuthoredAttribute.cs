namespace Tumblerail.Engine.Assets;

/// <summary>
/// Marks a field or property as filled from content and carried over when its object is copied. In content,
/// <c>_gateAnimator</c> and <c>GateAnimator</c> are both written <c>gateAnimator</c>. On a record type it
/// marks all the type's own fields and automatic properties; such a type needs a parameterless constructor.
/// </summary>
[AttributeUsage(
    AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Struct,
    Inherited = false
)]
public sealed class AuthoredAttribute : Attribute;
