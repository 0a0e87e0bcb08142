namespace AnimatorUtills;

/// <summary>The triggers that the animators of screens and their elements answer to.</summary>
public static class AnimatorConstants
{
    public const string SHOW_KEY = "Show";
    public const string HIDE_KEY = "Hide";
}

public static class AnimatorHelper
{
    public static void AnimatorsSet(List<Animator> animators, AnimatorParameter parameter) =>
        animators.ForEach(parameter.PushToAnimator);
}
