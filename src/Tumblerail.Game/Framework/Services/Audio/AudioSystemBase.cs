using Tumblerail.Engine.Saving;

namespace Tumblerail.Game.Framework.Services;

/// <summary>A sound channel that the player can switch off. It plays units on a pool of sources.</summary>
public abstract class AudioSystemBase<T> : SingletonSceneObject<T>
    where T : AudioSystemBase<T>
{
    private readonly Roster<AudioSystemUnit> _pitchUnits = new();
    private AudioSystemConfig? _config;

    public abstract string Key { get; }
    public abstract string ConfigKey { get; }

    public bool IsAudioEnabled { get; private set; }

    /// <summary>The saved switch.</summary>
    public bool IsEnabledStorage
    {
        get => SaveStore.Default.Load(StorageEnablingKey, _config?.DefaultAvailability ?? true);
        set => SaveStore.Default.Save(StorageEnablingKey, value);
    }

    [Authored]
    protected AudioSystemPool Pool { get; private set; } = null!;

    private string StorageEnablingKey => $"is_{Key}_enabled";

    public override void Initialize()
    {
        base.Initialize();
        _config = GameManager.Instance.GetConfig<AudioSystemConfig>(ConfigKey);
        Pool ??= SceneObject.AddComponent<AudioSystemPool>();
        Pool.Mixer = _config?.Mixer;
        Pool.Initialize();
        FollowSavedSwitch();
    }

    /// <summary>None while the channel is off, or for a missing or empty unit.</summary>
    public virtual AudioSystemAudioSource? Play(AudioSystemUnit? unit)
    {
        if (!IsAudioEnabled || unit is not { Clips.Count: > 0 })
            return null;

        if (unit.HasPitch && !_pitchUnits.Contains(unit))
        {
            unit.PitchValue = unit.PitchStartValue;
            _pitchUnits.Add(unit);
        }
        return Pool.Play(unit);
    }

    /// <summary>Stops the first source that plays the unit.</summary>
    public void Stop(AudioSystemUnit? unit)
    {
        if (unit is not null)
            Pool.ReleaseSource(unit);
    }

    public void Stop(AudioSystemAudioSource? source) => Pool.ReleaseSource(source);

    public void StopAll() => Pool.ReleaseAllSources();

    public void PauseAll()
    {
        if (IsAudioEnabled)
            Pool.PauseAll();
    }

    public void ResumeAll()
    {
        if (IsAudioEnabled)
            Pool.ResumeAll();
    }

    /// <summary>Toggles and saves the switch. What is playing goes silent but is not stopped.</summary>
    public virtual void SwitchAudioAvailability()
    {
        IsEnabledStorage = !IsAudioEnabled;
        FollowSavedSwitch();
    }

    public void SetVolume(float volume) => Pool.SetMasterVolume(volume);

    protected override void Update()
    {
        foreach (var unit in _pitchUnits)
        {
            unit.PitchValue -= unit.PitchDicreasePerSecondValue * Clock.Current.Delta;
            if (Scalar.AboutEqual(unit.PitchValue, unit.PitchStartValue))
                _pitchUnits.Remove(unit);
        }
    }

    private void FollowSavedSwitch()
    {
        IsAudioEnabled = IsEnabledStorage;
        SetVolume(IsAudioEnabled ? 1 : 0);
    }
}
