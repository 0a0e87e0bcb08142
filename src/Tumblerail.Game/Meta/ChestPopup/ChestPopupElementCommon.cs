namespace Tumblerail.Game.Meta;

[Flags]
public enum ChestPopupState
{
    None = 0,
    Closed = 1,
    Opening = 2,
    Rewarding = 4,

    /// <summary>A chest after the first is waiting.</summary>
    ClosedRepeat = 8,
    Finish = 16,
}

/// <summary>A piece of the chest popup that is only there in some of its states.</summary>
[ShortForm("activeState")]
public sealed class ChestPopupElementCommon : Component
{
    [Authored]
    private ChestPopupState _activeState;

    public void ApplyNewState(ChestPopupState state) => SceneObject.SetActive((state & _activeState) != 0);
}
