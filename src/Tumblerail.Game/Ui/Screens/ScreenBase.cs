using AnimatorUtills;

namespace Tumblerail.Game.Ui;

/// <summary>
/// The root of every screen and popup. It is created once, then initialized, shown and hidden any number of
/// times, and passes each step on to the screens it depends on, its parts and its control elements.
/// </summary>
public class ScreenBase : Component, IScreen
{
    [Authored]
    protected Canvas screenCanvas = null!;

    [Authored]
    protected PointerCaster? raycaster;

    [Authored]
    protected List<Animator> animators = [];

    [Authored]
    protected SceneObjectsSwitcher showObjectsSwitcher = new();

    [Authored]
    protected SceneObjectsSwitcher showObjectsSwitcherWithScreenComponents = new();

    [Authored]
    private bool _shouldAlwaysHideWithoutAnimation;

    [Authored]
    private bool _shouldControlIncativeComponents;

    [Authored]
    protected ScreenControlElementBase[] controlElements = [];

    [Authored]
    protected ScreenBase[] dependencyScreens = [];

    protected ScreenBaseShowInfo? showData;
    protected ScreenBaseHideInfo? hideData;
    protected bool wasShowed;

    private List<StateMachineCustomBehaviour> screenAnimatorBehaviours = [];
    private List<IScreenComponent> screenComponents = [];

    /// <summary>Like the other two events, it forgets its subscribers once it has been raised.</summary>
    public event Action? OnShown;

    /// <summary>Comes after <see cref="OnHide"/> when the hide is not animated.</summary>
    public event Action? OnStartHide;
    public event Action? OnHide;

    /// <summary>While set, a hide without animation waits for <see cref="InvokeHideCallback"/>.</summary>
    public bool ManualControlHideCallback { get; set; }

    public string ScreenName => GetType().Name;
    public string SnakeCaseScreenName => field ??= StringUtils.ToSnakeCase(ScreenName);

    /// <summary>True from the show until the hide has completed.</summary>
    public bool IsActive => screenCanvas.Enabled;

    public bool IsHiding { get; private set; }
    public int ActiveAnimatorsCount => animators.Count(animator => animator.IsActiveAndEnabled);

    private bool CanAnimate => ActiveAnimatorsCount > 0 && screenAnimatorBehaviours.Count > 0;

    public override void Validate()
    {
        screenCanvas ??= GetComponent<Canvas>()!;
        raycaster ??= GetComponent<PointerCaster>();
    }

    public virtual void Create()
    {
        SwitchCanvas(false);
        screenComponents =
        [
            .. GetComponentsInChildren<IScreenComponent>(_shouldControlIncativeComponents)
                .OrderBy(part => part.Order),
        ];
        Array.ForEach(dependencyScreens, screen => screen.Create());
        screenComponents.ForEach(part => part.Create());
    }

    /// <param name="info">None leads to a show without animation.</param>
    public virtual void Initialize(ScreenBaseShowInfo? info)
    {
        showData = info;
        Array.ForEach(dependencyScreens, screen => screen.Initialize(info));
        screenComponents.ForEach(part => part.Initialize(info));
    }

    public virtual void Show()
    {
        if (IsActive)
            return;

        wasShowed = true;
        Array.ForEach(dependencyScreens, screen => screen.Show());
        screenComponents.ForEach(part => part.Show());
        screenAnimatorBehaviours =
        [
            .. animators.SelectMany(each => each.GetBehaviours<StateMachineCustomBehaviour>()),
        ];
        SwitchCanvas(true);
        showObjectsSwitcherWithScreenComponents.SwitchActivity(true);
        BeginShow(showData is { ShouldShowWithAnimation: true });

        foreach (var element in controlElements)
            if (element.CanShow)
                element.TryShow();
            else
                element.ForceSwitchAvailability(false);

        RaiseOnce(ref OnShown);
    }

    /// <param name="info">None hides without animation.</param>
    public virtual void Hide(ScreenBaseHideInfo? info)
    {
        if (!IsActive)
            return;

        hideData = info;
        IsHiding = true;
        BeginHide(info is { ShouldHideWithAnimation: true } && !_shouldAlwaysHideWithoutAnimation);
        Array.ForEach(dependencyScreens, screen => screen.Hide(info));
        screenComponents.ForEach(part => part.Hide());
        HideControlElements();
        RaiseOnce(ref OnStartHide);
    }

    /// <summary>Completes a pending hide, if there is one.</summary>
    public virtual void InvokeHideCallback()
    {
        if (!IsHiding)
            return;

        ManualControlHideCallback = false;
        StopWaitingForAnimators();
        SwitchCanvas(false);
        showObjectsSwitcherWithScreenComponents.SwitchActivity(false);
        IsHiding = false;
        RaiseOnce(ref OnHide);
    }

    public void HideControlElements() => Array.ForEach(controlElements, element => element.Hide());

    /// <summary>Switches the picture and its input without animation, and without telling the parts.</summary>
    public void SwitchActivityCompletely(bool isActive)
    {
        if (isActive)
            BeginShow(isAnimated: false);
        else
            BeginHide(isAnimated: false);
        SwitchCanvas(isActive);
    }

    /// <summary>Cuts a running hide short, here and in the screens this one depends on, so that a show can follow.</summary>
    internal void FinishPendingHide()
    {
        if (IsHiding)
            InvokeHideCallback();
        Array.ForEach(dependencyScreens, screen => screen.FinishPendingHide());
    }

    private static void RaiseOnce(ref Action? subscribers)
    {
        try
        {
            subscribers?.Invoke();
        }
        finally
        {
            subscribers = null;
        }
    }

    private void SwitchCanvas(bool isActive)
    {
        screenCanvas.Enabled = isActive;
        showObjectsSwitcher.SwitchActivity(isActive);
    }

    private void BeginShow(bool isAnimated)
    {
        raycaster?.Enabled = true;
        animators.ForEach(animator => animator.ResetTrigger(AnimatorConstants.HIDE_KEY));
        if (isAnimated && CanAnimate)
            AnimatorHelper.AnimatorsSet(animators, new Trigger(AnimatorConstants.SHOW_KEY));
    }

    private void BeginHide(bool isAnimated)
    {
        raycaster?.Enabled = false;
        if (isAnimated && CanAnimate)
        {
            StopWaitingForAnimators();
            screenAnimatorBehaviours.ForEach(behaviour => behaviour.OnStateExitEvent += InvokeHideCallback);
            AnimatorHelper.AnimatorsSet(animators, new Trigger(AnimatorConstants.HIDE_KEY));
        }
        else if (!ManualControlHideCallback)
            InvokeHideCallback();
    }

    private void StopWaitingForAnimators() =>
        screenAnimatorBehaviours.ForEach(behaviour => behaviour.OnStateExitEvent -= InvokeHideCallback);
}
