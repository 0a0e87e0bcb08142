using Tumblerail.Engine.Physics;

namespace Tumblerail.Game.Framework.Services;

/// <summary>A sound effect that grows louder as the player nears it. Its collider's width gives its reach.</summary>
public sealed class Sound3dSfxSource : Component
{
    public enum DisableType
    {
        None = 0,

        /// <summary>The sound plays on, no longer followed.</summary>
        ForgetUnit = 1,
        Stop = 2,
    }

    [Authored]
    private AudioSystemUnit? _sound;

    /// <summary>From closeness, 0 at the edge and 1 at the centre, to volume.</summary>
    [Authored]
    private Curve _volumeCurve = Curve.Linear;

    [Authored]
    private Collider _sourceCollider = null!;

    /// <summary>Starts by itself.</summary>
    [Authored]
    private bool _loop;

    [Authored]
    private DisableType _disableType = DisableType.ForgetUnit;

    private AudioSystemUnit? _currentAudioUnit;
    private AudioSystemAudioSource? _unit;
    private int _playCount;
    private float _size;

    public bool IsPlaying => HeldSource is { IsPlaying: true };

    public float Volume
    {
        get;
        set
        {
            field = value;
            if (HeldSource is { IsStopping: false } source)
                source.AudioSource.Volume = value;
        }
    }

    // A source whose clip has ended may be given to another sound before this component's next update.
    private AudioSystemAudioSource? HeldSource => _unit?.PlayCount == _playCount ? _unit : null;

    public override void Validate()
    {
        _sourceCollider ??=
            GetComponent<Collider>() ?? SceneObject.AddComponent(new SphereCollider { IsTrigger = true });
        _sourceCollider.Enabled = false;
    }

    /// <summary>Sets the sound of the next <see cref="Play"/>.</summary>
    public void SetSounds(AudioSystemUnit? newUnit) => _currentAudioUnit = newUnit;

    public void Play()
    {
        if (_currentAudioUnit is null)
            return;

        Stop();
        _unit = SfxAudioSystem.Instance.Play(_currentAudioUnit);
        _playCount = _unit?.PlayCount ?? 0;
        FollowDistance();
    }

    public void Stop()
    {
        HeldSource?.Stop();
        ForgetPreviousUnit();
    }

    /// <summary>Lets the current sound play on at its present volume.</summary>
    public void ForgetPreviousUnit() => _unit = null;

    protected override void OnStart()
    {
        _currentAudioUnit ??= _sound;
        _sourceCollider.Enabled = true;
        _size = _sourceCollider.Bounds.Size.X / 2;
        _sourceCollider.Enabled = false;
        if (_loop)
            DelayManager.Instance.ExecuteInOneFrame(PlayIfStillThere);
    }

    protected override void Update()
    {
        if (HeldSource is { IsFree: false })
            FollowDistance();
        else
            Stop();
    }

    protected override void OnDisabled()
    {
        if (_disableType == DisableType.ForgetUnit)
            ForgetPreviousUnit();
        else if (_disableType == DisableType.Stop)
            Stop();
    }

    protected override void OnDestroyed() => Stop();

    private void PlayIfStillThere()
    {
        if (IsActiveAndEnabled)
            Play();
    }

    private void FollowDistance()
    {
        if (GameContainer.Instance.PlayableGameCenterPoint is not { } center)
            return;

        var distance = Vector3.Distance(center.Position, _sourceCollider.Transform.Position);
        var closeness = 1 - distance / _size;
        Volume = closeness > 0 ? _volumeCurve.Evaluate(closeness) : 0;
    }
}
