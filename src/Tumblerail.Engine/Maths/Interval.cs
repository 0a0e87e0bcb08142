namespace Tumblerail.Engine.Maths;

/// <summary>The numbers between two ends, from which one is drawn at random. A single number is one too.</summary>
public readonly record struct Interval(float Min, float Max)
{
    public static implicit operator Interval(float value) => new(value, value);

    public float Pick(Chance chance) => chance.Range(Min, Max);
}
