/*
 * Groups the strings that name level types, tutorials, finishes, game modes and difficulties. They
 * are plain text, so the compiler does not catch a value from the wrong group.
 */
namespace Tumblerail.Game.Gameplay.Levels;

public static class LevelTypes
{
    public const string Normal = "Normal";
    public const string Bonus = "Bonus";
    public const string Boss = "Boss";
    public const string Purchase = "Purchase";
    public const string Start = "Start";
    public const string Finish = "Finish";
    public const string Sword = "Sword";
}

public static class LevelTutorialTypes
{
    public const string None = "None";
    public const string Default = "Default";
    public const string EightInput = "EightInput";
    public const string TapInput = "TapInput";
}

public static class FinishTypes
{
    public const string Default = "Default";
}

public static class GameModes
{
    public const string Classic = "classic";
    public const string Mystery = "mystery";
    public const string Sword = "sword";
}

/// <summary>
/// Case matters in an ordinary string comparison: "normal" here does not equal "Normal" in
/// LevelTypes, which is the default type of a CommonLevelInfo.
/// </summary>
public static class LevelDifficulties
{
    public const string Easy = "easy";
    public const string Normal = "normal";
    public const string Hard = "hard";
}
