namespace Tumblerail.Engine.Loop;

/// <summary>A seeded stream of random numbers.</summary>
public sealed class Chance(int seed)
{
    private readonly Random _random = new(seed);

    /// <summary>For whatever can change how the game goes.</summary>
    public static Chance Game => Runtime.Current.GameChance;

    /// <summary>For what is only seen or heard, so that an extra spark never changes a fight.</summary>
    public static Chance Cosmetic => Runtime.Current.CosmeticChance;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Value() => _random.NextSingle();

    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>Gives <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive > min ? _random.Next(min, maxExclusive) : min;

    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value());

    public Vector3 OnUnitSphere()
    {
        var height = Range(-1f, 1f);
        return new Vector3(OnUnitCircle() * MathF.Sqrt(1 - height * height), height);
    }

    public Vector2 InsideUnitCircle() => OnUnitCircle() * MathF.Sqrt(Value());

    public Vector2 OnUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Value() * MathF.Tau);
        return new Vector2(cos, sin);
    }

    public Quaternion Rotation() => Quaternion.AngleAxis(Range(0f, 360f), OnUnitSphere());
}
