namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>A character swells with each helping and bursts at the last. It shows the fill it had before the hit.</summary>
public sealed class FatnessComponent : WeaponIteractComponent
{
    private const float FullFatness = 100;

    [Authored]
    private TweenInfo _changeTweenInfo;

    [Authored]
    private SkinnedMeshRenderer? _body;

    [Authored]
    private int _blendsCount;
    private Tween? _changeTween;
    private float _fatness;

    /// <summary>From 0 to 100.</summary>
    public float Fatness
    {
        get => _fatness;
        set
        {
            _fatness = value;
            for (var shape = 0; shape < _blendsCount; shape++)
                _body?.SetBlendShapeWeight(shape, value);
        }
    }

    public override void Damage(float time)
    {
        if (!_isActive)
            return;

        _changeTween?.Kill();
        _changeTween = Tween
            .Between(
                Fatness,
                (1 - Progress) * FullFatness,
                _changeTweenInfo.Duration,
                value => Fatness = value
            )
            .Eased(_changeTweenInfo.Curve);
        base.Damage(time);
    }

    // One that would refuse the kill stays in sight: hidden, it would live on unseen and its fight never end.
    protected override void DamageFinished()
    {
        if (Character is { } character && !character.HealthComponent.Refuses(DamageType.Explosion))
            character.SceneObject.SetActive(false);
        base.DamageFinished();
        Character?.SliceSfxSource?.Play();
    }

    protected override void Kill()
    {
        base.Kill();
        // It may have become proof against the kill while it was hidden, or have stopped being so.
        Character?.SceneObject.SetActive(Character.IsAlive);
    }
}
