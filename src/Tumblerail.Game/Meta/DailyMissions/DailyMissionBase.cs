/*
 * Counts progress towards a target and reports it through events. A new mission needs StartMission
 * and ApplySettings, while one rebuilt from a record has its numbers already and needs only
 * ApplySettings. AddValue goes through the CurrentValue setter, which completes the mission,
 * raises the events and has the manager save all missions.
 */
namespace Tumblerail.Game.Meta;

/// <summary>What is saved of a mission.</summary>
public readonly record struct DailyMissionRecord(int CurrentValue, int TargetValue, bool IsCompleted);

/// <summary>One of today's missions. Every change of its progress is saved.</summary>
public sealed class DailyMissionBase(DailyMissionRecord saved = default)
{
    private int currentValue = saved.CurrentValue;
    /// <summary>
    /// Not part of the record: on a claim the manager replaces the mission and saves the new set.
    /// </summary>
    private bool _isClaimed;

    public event Action? OnCompleted;
    public event Action<DailyMissionBase>? OnRewardClaimed;
    public event Action? OnMissionProgressChanged;

    public int TargetValue { get; private set; } = saved.TargetValue;
    public bool IsCompleted { get; private set; } = saved.IsCompleted;
    public DailyMissionSettings MissionSettings { get; private set; } = null!;
    /// <summary>
    /// The cast keeps the fraction, so 3 of 4 gives 0.75. Progress is not capped: adding 3 to that
    /// gives 1.5.
    /// </summary>
    public float CurrentProgress => (float)currentValue / TargetValue;
    public string CurrentProgressText => $"{currentValue}/{TargetValue}";
    public DailyMissionRecord Record => new(currentValue, TargetValue, IsCompleted);

    public int CurrentValue
    {
        get => currentValue;
        set
        {
            currentValue = value;
            if (value >= TargetValue && !IsCompleted)
            {
                // Set before the event, so that handlers see a completed mission and the event is
                // not raised again. Saving comes last and therefore includes the flag.
                IsCompleted = true;
                OnCompleted?.Invoke();
            }
            OnMissionProgressChanged?.Invoke();
            DailyMissionManager.Instance.SaveMissions();
        }
    }

    /// <summary>
    /// Writes the field and not the property, so nothing is raised or saved; the caller has to
    /// save.
    /// </summary>
    public void StartMission(int target) => (currentValue, TargetValue, IsCompleted) = (0, target, false);

    public void ApplySettings(DailyMissionSettings settings) => MissionSettings = settings;

    public void AddValue(int value)
    {
        if (!IsCompleted)
            CurrentValue += value;
    }

    /// <summary>Completes it without <see cref="OnCompleted"/>.</summary>
    public void SkipMission()
    {
        // The flag must come first: it makes the setter's completion check fail, while progress is
        // still raised and saved.
        IsCompleted = true;
        CurrentValue = TargetValue;
    }

    /// <summary>Pays once. It is for the caller to offer this only when the mission is completed.</summary>
    public void ClaimRewardMission()
    {
        if (_isClaimed)
            return;

        // Set before paying, so a claim made again from inside Collect or a handler returns at
        // once.
        _isClaimed = true;
        MissionSettings.Reward.Collect();
        OnRewardClaimed?.Invoke(this);
    }

    public override string ToString() =>
        $"Current: {currentValue}. Target: {TargetValue}\nIsCompleted: {IsCompleted}. Text: {MissionSettings.DailyMissionTarget}";
}
