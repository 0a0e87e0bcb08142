namespace Tumblerail.Engine.Tweening;

public abstract partial class Tween
{
    public static Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        To(get, set, end, duration, float.Lerp);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        To(get, set, end, duration, Vector2.Lerp);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        To(get, set, end, duration, Vector3.Lerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        To(get, set, end, duration, Color.Lerp);

    /// <summary>Turns the short way round.</summary>
    public static Tween To(Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration) =>
        To(get, set, end, duration, static (a, b, t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t)));

    /// <param name="mix">Gives the value at a share of the way, which an ease may take below 0 or above 1.</param>
    public static Tween To<T>(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> mix) =>
        new ValueTween<T>(get, set, end, duration, mix);

    /// <summary>A number between two fixed values.</summary>
    public static Tween Between(float start, float end, float duration, Action<float> set) =>
        To(() => start, set, end, duration);

    /// <summary>Only lets time pass.</summary>
    public static Tween Interval(float duration) => Between(0, 1, duration, static _ => { });
}
