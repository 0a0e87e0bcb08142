namespace Tumblerail.Game.Ui;

/// <summary>Something that goes through cycles of initialize, show and hide.</summary>
public interface IScreen
{
    void Initialize(ScreenBaseShowInfo? info);
    void Show();
    void Hide(ScreenBaseHideInfo? info);
}

/// <summary>A part of a screen. The screen finds it below itself and takes it through every step.</summary>
public interface IScreenComponent
{
    /// <summary>Smaller goes first; equals keep their order in the hierarchy.</summary>
    float Order => 0;

    void Create() { }

    void Initialize(ScreenBaseShowInfo? info) { }

    void Show() { }

    void Hide() { }
}

/// <summary>What a screen is shown with. A screen with parameters derives its own.</summary>
public class ScreenBaseShowInfo
{
    public bool ShouldShowWithAnimation { get; set; } = true;
}

/// <summary>How a screen is hidden.</summary>
public class ScreenBaseHideInfo
{
    /// <summary>True only for the hide that follows instantiation.</summary>
    public bool IsCreationHide { get; set; }
    public bool ShouldHideWithAnimation { get; set; } = true;
    public bool ShouldUnBlockUiOnHide { get; set; } = true;
}
