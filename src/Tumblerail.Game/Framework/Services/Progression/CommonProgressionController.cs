namespace Tumblerail.Game.Framework.Services;

/// <summary>What a progression starts from.</summary>
/// <param name="MaxLevel">Above 0, it replaces the maximum of the settings, for all their users.</param>
public readonly record struct CommonProgressionInitInfo(CommonProgressionSettings Settings, int MaxLevel = 0);

/// <summary>A value, such as experience, and the level that follows from it.</summary>
public sealed class CommonProgressionController
{
    private readonly CommonProgressionSettings _settings;

    public CommonProgressionController(CommonProgressionInitInfo info)
    {
        _settings = info.Settings;
        if (info.MaxLevel > 0)
            _settings.MaxLevel = info.MaxLevel;
        CurrentValue = _settings.MinValue;
    }

    public event Action<float>? OnProgressChanged;

    /// <summary>With the previous level and the new one.</summary>
    public event Action<int, int>? OnLevelChanged;
    public event Action? OnProgressEmptied;

    public int MaxLevel => _settings.MaxLevel;
    public float MaxValue => _settings.MaxValue;
    public bool IsMax => IsMaxValue(CurrentValue);

    public float CurrentValue
    {
        get;
        set
        {
            if (!_settings.CanDecreaseOnMaxLevel && CurrentLevel == MaxLevel && value < field)
                return;

            field = Scalar.Clamp(value, _settings.MinValue, MaxValue);
            if (LevelForValue(field) != CurrentLevel)
                CurrentLevel = LevelForValue(field);
            OnProgressChanged?.Invoke(field);
            if (Scalar.AboutEqual(field, _settings.MinValue))
                OnProgressEmptied?.Invoke();
        }
    }

    /// <summary>Setting it leaves the value as it is.</summary>
    public int CurrentLevel
    {
        get;
        set
        {
            var previous = field;
            field = value;
            OnLevelChanged?.Invoke(previous, value);
        }
    } = -1;

    public bool IsMaxValue(float value) => value >= MaxValue;

    public int LevelForValue(float value) => _settings.LevelForValue(value);

    public float ValueForLevel(int level) => _settings.ValueForLevel(level);

    public float RatioForValue(float value) => _settings.RatioForValue(value);

    public MinMaxFloat MinMaxForLevel(int level) => _settings.MinMaxForLevel(level);
}
