namespace Tumblerail.Engine.Animation;

/// <summary>A state of an animator, by its name and the index of its layer.</summary>
public readonly record struct AnimatorStateInfo(string Name, int Layer);

/// <summary>Code that sits on an animator state. Every animator gets its own copy of the authored one.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state) { }

    /// <summary>When the next state takes over, at the start of any cross-fade.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state) { }

    /// <summary>With its animator.</summary>
    public virtual void OnDestroyed() { }

    internal StateBehaviour Copy() => (StateBehaviour)MemberwiseClone();
}
