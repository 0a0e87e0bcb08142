/*
 * Holds an Android and an iOS value side by side; callers name a platform or read Value, which
 * makes no check of where it runs. The sealed subclasses only fix T and pass explicit starting
 * values through the base constructor to the same two fields.
 */
namespace Tumblerail.Game.Framework.Utils;

/// <summary>A setting with one value for each phone platform. The desktop uses the Android one.</summary>
public class MultiPlatformInfo<T>(T android, T ios)
{
    [Authored]
    private T _android = android;

    [Authored]
    private T _ios = ios;

    /// <summary>
    /// For a reference type both values start as null although T looks non-nullable.
    /// </summary>
    public MultiPlatformInfo()
        : this(default!, default!) { }

    public T Value => _android;
    public T AndroidValue => _android;
    public T IosValue => _ios;
}

public sealed class MultiPlatformBoolInfo(bool android, bool ios) : MultiPlatformInfo<bool>(android, ios)
{
    public MultiPlatformBoolInfo()
        : this(false, false) { }

    public static MultiPlatformBoolInfo AllInclude => new(true, true);
}

public sealed class MultiPlatformFloatInfo(float android, float ios) : MultiPlatformInfo<float>(android, ios)
{
    public MultiPlatformFloatInfo()
        : this(0, 0) { }
}

public sealed class MultiPlatformIntInfo(int android, int ios) : MultiPlatformInfo<int>(android, ios)
{
    public MultiPlatformIntInfo()
        : this(0, 0) { }
}

public sealed class MultiPlatformStringInfo(string android, string ios)
    : MultiPlatformInfo<string>(android, ios)
{
    public MultiPlatformStringInfo()
        : this("", "") { }
}
