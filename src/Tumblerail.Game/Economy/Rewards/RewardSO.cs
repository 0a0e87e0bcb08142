namespace Quendral.ResourcesFramework;

/// <summary>Something the player can be given. It describes itself to the screens and collects itself.</summary>
public abstract class RewardSO : ConfigurationAsset
{
    [Authored]
    protected Sprite? _sprite;

    [Authored]
    private RewardUIElementBase? _uiElement;

    /// <summary>The template of the card that shows this reward in lists and popups.</summary>
    public virtual RewardUIElementBase? UiElement => _uiElement;

    /// <summary>Whether collecting it now would give the player anything.</summary>
    public abstract bool CanCollect { get; }

    public abstract float RewardWeight { get; }

    /// <summary>One of <see cref="RewardTypes"/>, or of <see cref="SkinTypes"/> for a skin.</summary>
    public abstract string RewardType { get; }

    public virtual Sprite? Sprite => _sprite;
    public abstract string Text { get; }
    public virtual string Id => Text;

    public abstract void Collect();

    /// <summary>Puts the reward to use, where that means anything.</summary>
    public virtual void Use() { }
}
