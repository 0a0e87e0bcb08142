namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>Plays a sound when its animator state is entered.</summary>
public sealed class PlaySoundScript : StateBehaviour
{
    [Authored]
    private AudioSystemUnit? _sound;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) =>
        SfxAudioSystem.Instance.Play(_sound);
}
