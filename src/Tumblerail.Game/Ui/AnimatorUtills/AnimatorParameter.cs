/*
 * Pairs a parameter's name with the animator setter for its type, so AnimatorHelper.AnimatorsSet
 * can push one to a whole list without knowing its kind. As records, two parameters of the same
 * type with equal contents compare equal.
 */
namespace AnimatorUtills;

/// <summary>A named value that can be pushed to any animator.</summary>
public abstract record AnimatorParameter(string Name)
{
    public abstract void PushToAnimator(Animator animator);
}

public sealed record Bool(string Name, bool Value) : AnimatorParameter(Name)
{
    public override void PushToAnimator(Animator animator) => animator.SetBool(Name, Value);
}

public sealed record Float(string Name, float Value) : AnimatorParameter(Name)
{
    public override void PushToAnimator(Animator animator) => animator.SetFloat(Name, Value);
}

public sealed record Int(string Name, int Value) : AnimatorParameter(Name)
{
    public override void PushToAnimator(Animator animator) => animator.SetInteger(Name, Value);
}

/// <summary>
/// Has no value to carry, since pushing it is itself the signal.
/// </summary>
public sealed record Trigger(string Name) : AnimatorParameter(Name)
{
    public override void PushToAnimator(Animator animator) => animator.SetTrigger(Name);
}
