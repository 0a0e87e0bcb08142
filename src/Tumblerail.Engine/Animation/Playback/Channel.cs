/*
 * Lets animation read and write a property of a live object as a Vector4, whatever its type. Open
 * picks the accessors: fixed ones for the transform's values and the active flag, otherwise those
 * of the first component with a usable property of that name. Construction reads the current value
 * into Rest, the base for position, rotation and scale keys, so a channel must be opened before
 * anything animates its object.
 */
using System.Reflection;
using Tumblerail.Engine.Animation.Clips;

namespace Tumblerail.Engine.Animation.Playback;

/// <summary>One animated property of one live object, read and written as four numbers.</summary>
internal sealed class Channel(SceneEntity owner, string property, Func<Vector4> read, Action<Vector4> write)
{
    private readonly bool _isRotation = property == Track.Rotation;
    private readonly bool _isPosition = property == Track.Position;
    private readonly bool _isScale = property == Track.Scale;

    private bool _isReleased;

    /// <summary>The value that the object had before it was first animated.</summary>
    public Vector4 Rest { get; } = read();

    /// <summary>None when nothing on the object has such a property.</summary>
    public static Channel? Open(Transform target, string property) =>
        property switch
        {
            Track.Position => new(
                target,
                property,
                () => target.LocalPosition.AsVector4(),
                v => target.LocalPosition = v.AsVector3()
            ),
            Track.Rotation => new(
                target,
                property,
                () => target.LocalRotation.AsVector4(),
                v => target.LocalRotation = v.AsQuaternion()
            ),
            Track.Scale => new(
                target,
                property,
                () => target.LocalScale.AsVector4(),
                v => target.LocalScale = v.AsVector3()
            ),
            "active" => new(
                target,
                property,
                () => FromFlag(target.SceneObject.IsActiveSelf),
                v => target.SceneObject.SetActive(ToFlag(v))
            ),
            _ => target
                .SceneObject.Components.Select(each => OfComponent(each, property))
                .FirstOrDefault(found => found is not null),
        };

    /// <summary>
    /// A destroyed owner can no longer be asked, so its rest value stands in.
    /// </summary>
    public Vector4 Read() => owner.IsDestroyed ? Rest : read();

    /// <summary>
    /// Drops the value once the owner is destroyed or released; nothing clears a release.
    /// </summary>
    public void Write(Vector4 value)
    {
        if (!owner.IsDestroyed && !_isReleased)
            write(value);
    }

    /// <summary>
    /// Matches the channels that Open makes for the transform itself, the active flag included; a
    /// property of another component has that component as its owner and goes on.
    /// </summary>
    public void ReleaseIfOn(Transform target) => _isReleased |= owner == target;

    /// <summary>Position, rotation and scale are keyed relative to the rest pose, so a clip fits any figure.</summary>
    public Vector4 FromKey(Vector4 key) =>
        _isRotation ? (Rest.AsQuaternion() * Quaternion.Euler(key.AsVector3())).AsVector4()
        : _isPosition ? Rest + key
        : _isScale ? Rest * key
        : key;

    /// <summary>
    /// Both ends return their input untouched; between them, rotations turn along the arc. A flag
    /// mixed from on to off at 0.6 becomes 0.4, which ToFlag reads as off.
    /// </summary>
    public Vector4 Mix(Vector4 from, Vector4 to, float t) =>
        t <= 0 ? from
        : t >= 1 ? to
        : _isRotation ? Quaternion.SlerpClamped(from.AsQuaternion(), to.AsQuaternion(), t).AsVector4()
        : Vector4.Lerp(from, to, t);

    private static Channel? OfComponent(Component component, string name)
    {
        const BindingFlags AnyCase = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;
        if (component.GetType().GetProperty(name, AnyCase) is not { CanRead: true, CanWrite: true } info)
            return null;

        // The current value's type picks the conversion, so a property that holds null or an
        // unlisted type yields no channel, and Open tries the next component.
        return info.GetValue(component) switch
        {
            float => Typed<float>(v => new(v), v => v.X),
            bool => Typed<bool>(FromFlag, ToFlag),
            Vector2 => Typed<Vector2>(v => v.AsVector4(), v => v.AsVector2()),
            Vector3 => Typed<Vector3>(v => v.AsVector4(), v => v.AsVector3()),
            Color => Typed<Color>(v => v.ToVector(), Color.FromVector),
            _ => null,
        };

        Channel Typed<T>(Func<T, Vector4> pack, Func<Vector4, T> unpack)
        {
            // Delegates bound to the component spare later reads and writes the cost of reflection
            // and boxing.
            var get = info.GetMethod!.CreateDelegate<Func<T>>(component);
            var set = info.SetMethod!.CreateDelegate<Action<T>>(component);
            return new(component, name, () => pack(get()), value => set(unpack(value)));
        }
    }

    private static Vector4 FromFlag(bool flag) => flag ? Vector4.One : Vector4.Zero;

    private static bool ToFlag(Vector4 value) => value.X >= 0.5f;
}
