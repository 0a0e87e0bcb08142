namespace Tumblerail.Game.Ui;

/// <summary>The counters that a <see cref="ConditionUiElement"/> can ask about.</summary>
public static class ConditionUiTypes
{
    public const string None = "None";
    public const string WinsCount = "WinsCount";
    public const string BattlesCount = "BattlesCount";
}

/// <summary>Shows its object only once the player's counters have reached their targets.</summary>
public sealed class ConditionUiElement : Component, IScreenComponent
{
    [Authored]
    private List<Condition> currentConditions = [];

    /// <summary>One condition that holds is enough.</summary>
    [Authored]
    private bool useOr;

    public bool IsCondition
    {
        get
        {
            var conditions = currentConditions.Where(each => each.Type != ConditionUiTypes.None);
            return useOr ? conditions.Any(Holds) : conditions.All(Holds);
        }
    }

    public void Show() => SceneObject.SetActive(IsCondition);

    private static bool Holds(Condition condition) => CounterOf(condition.Type) >= condition.TargetValue;

    private static int CounterOf(string type) =>
        type switch
        {
            ConditionUiTypes.BattlesCount => StatisticsManager.Instance.BattlesCount,
            ConditionUiTypes.WinsCount => StatisticsManager.Instance.FullCompletedLevelsCount,
            _ => -1,
        };

    [Authored]
    public record struct Condition(string Type, int TargetValue);
}
