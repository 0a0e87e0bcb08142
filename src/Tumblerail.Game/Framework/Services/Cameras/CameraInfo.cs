namespace Tumblerail.Game.Framework.Services.Cameras;

/// <summary>The names of the views that code asks for.</summary>
public static class CameraTypes
{
    public const string Empty = "";
    public const string DefaultCamera = "Default";
    public const string PlayerGameCamera = "PlayerGameCamera";
    public const string WeaponShopCamera = "WeaponShopCamera";
}

/// <summary>The phase of the frame in which a view moves its camera.</summary>
public enum CameraUpdateType
{
    Default,
    Late,
    Fixed,
}

/// <summary>The blend to use instead of the ordinary one when coming from certain views.</summary>
[Authored]
public record struct CameraCustomSwitchSettings(
    List<string>? PrevCameraTypes,
    float SwitchDuration,
    float SwitchFollowSpeed,
    float SwitchLookSpeed
);

/// <summary>One named view: where the camera sits relative to its target and how it gets there.</summary>
[Authored]
public sealed class CameraInfo
{
    public string Type = CameraTypes.Empty;
    public Vector3 PositionOffset;
    public Vector3 Angle;
    public float FollowSpeed;
    public float LookSpeed;
    public float switchDuration;
    public VectorAxis SwitchAxis = VectorAxis.All;
    public CameraCustomSwitchSettings SwitchSettings;
    public Curve SwitchPositionCurve = Curve.Linear;
    public Curve SwitchRotationCurve = Curve.Linear;
    public bool UseUnscaledSwitch;
    public float SmoothSpeedsChangeDurationAfterSwitch;
    public Curve SmoothSpeedsChangeCurve = Curve.Linear;
    public bool useGlobal = true;
    public bool IsUnscaleFollowTime = true;
    public bool IsUnscaleLookTime = true;
    public bool IsOrtographic;
    public CameraUpdateType UpdateType = CameraUpdateType.Late;
    public bool ShouldClampDeltaTime;
    public MinMaxFloat ClampFollowDeltaTime;
    public MinMaxFloat ClampLookDeltaTime;
}

/// <summary>A shake of radius <c>Amount</c> that loses <c>DecreaseFactor</c> a second.</summary>
[Authored]
public record struct CameraShakeInfo(float Duration, float Amount, float DecreaseFactor, bool IsUnscale)
{
    public static CameraShakeInfo Default => new(0.2f, 0.1f, 0, false);
}

/// <summary>A change to <c>Value</c> over <c>Duration</c> seconds.</summary>
[Authored]
public record struct TweenInfo(float Duration, float Value, Curve? Curve);
