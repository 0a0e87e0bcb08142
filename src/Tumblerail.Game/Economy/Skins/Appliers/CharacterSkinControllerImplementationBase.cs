namespace Tumblerail.Game.Economy.Skins;

/// <summary>Hears of everything its applier is told, for a model that needs extra work when its skin changes.</summary>
public abstract class CharacterSkinControllerImplementationBase : Component, IFullInititable
{
    public CharacterSkinControllerBase? SkinController { get; set; }

    public virtual void Initialize() { }

    public virtual void Dispose() { }

    public virtual void SetSkin(SkinInfo? skinInfo, bool shouldDisableOther) { }

    public virtual void ClearSkin() { }
}
