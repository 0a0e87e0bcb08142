namespace Tumblerail.Game.Framework.Core;

/// <summary>Sends a key on the bus when its animator state is left.</summary>
public sealed class StateAnimatorListener : StateBehaviour
{
    [Authored]
    private string exitKey = "";

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) =>
        EventsManager.Instance.Send(exitKey);
}

/// <summary>Tells code when its animator state is entered and left. Screens learn from it that an animation has ended.</summary>
public sealed class StateMachineCustomBehaviour : StateBehaviour
{
    public event Action? OnStateExitEvent;
    public event Action<AnimatorStateInfo>? OnStateEnterEvent;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) =>
        OnStateEnterEvent?.Invoke(state);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) =>
        OnStateExitEvent?.Invoke();
}
