namespace Tumblerail.Game.Economy.Skins;

/// <summary>Puts skins on a model. Each kind of applier ignores the kinds of skin that it does not know.</summary>
public class CharacterSkinControllerBase : Component, IFullInititable
{
    private bool _hasImplementation;

    [Authored]
    public CharacterSkinControllerImplementationBase? Implementation { get; private set; }

    private CharacterSkinControllerImplementationBase? ReadyImplementation =>
        _hasImplementation ? Implementation : null;

    public virtual void Initialize()
    {
        _hasImplementation = Implementation.Exists();
        ReadyImplementation?.SkinController = this;
        ReadyImplementation?.Initialize();
    }

    public virtual void Dispose() => ReadyImplementation?.Dispose();

    /// <param name="shouldDisableOther">Also hides the slots that the skin does not fill.</param>
    public virtual void SetSkin(SkinInfo? skinInfo, bool shouldDisableOther) =>
        ReadyImplementation?.SetSkin(skinInfo, shouldDisableOther);

    public virtual void ClearSkin() => ReadyImplementation?.ClearSkin();
}
