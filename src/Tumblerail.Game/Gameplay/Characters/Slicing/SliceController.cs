/*
 * Waits one frame after Initialize, then collects the sliceable parts under the slicer and turns
 * them off. Setting CanSlice later switches that same list, so parts added afterwards are not
 * covered.
 */
namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Keeps blades from cutting an enemy until it is dead.</summary>
public sealed class SliceController : Component, IFullInititable
{
    [Authored]
    private CharacterLocalSlicer _characterSlicerSampleFast = null!;
    private bool _canSlice = true;
    private List<SliceablePart> _knifeSliceables = [];

    public CharacterLocalSlicer CharacterSlicerSampleFast => _characterSlicerSampleFast;

    public bool CanSlice
    {
        get => _canSlice;
        set
        {
            if (_canSlice == value)
                return;

            _canSlice = value;
            foreach (var part in _knifeSliceables)
                part.Enabled = value;
        }
    }

    public override void Validate() =>
        _characterSlicerSampleFast ??= GetComponentInChildren<CharacterLocalSlicer>()!;

    public void Initialize() => this.AfterFrames(1, SwitchPartsOff);

    public void Dispose() { }

    private void SwitchPartsOff()
    {
        // The list is filled first because the CanSlice setter walks it; with an empty list no
        // part would be switched off.
        _knifeSliceables = _characterSlicerSampleFast.GetComponentsInChildren<SliceablePart>();
        CanSlice = false;
    }
}
