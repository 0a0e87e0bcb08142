/*
 * Mirrors a connector's target list as markers under one root. Show finds the current level's
 * connector of the authored type, and Follow makes markers for the targets already listed, then
 * keeps up through the connector's add and remove events. Hide, called by the screen or by the
 * level's disposal, follows null, which takes down the markers and the subscriptions.
 */
namespace Tumblerail.Game.Ui;

/// <summary>While its screen is shown, keeps one marker for each target of a connector of the current level.</summary>
public class WorldObjectConnectorUiControllerBase<T, UiElement> : Component, IScreenComponent
    where T : class, IWorldObjectConnectorTarget
    where UiElement : WorldObjectConnectorUiElementBase<T>
{
    private readonly List<UiElement> _targetsUi = [];

    [Authored]
    private string _type = WorldObjectConnectorTypes.Default;

    [Authored]
    private UiElement _elementPrefab = null!;

    [Authored]
    private Transform _targetsRoot = null!;

    [Authored]
    private bool _isInstantiateAsFirstSibling;

    private WorldObjectConnectorBase<T>? _targetsController;
    private CommonLevel? _level;

    protected virtual UiElement Prefab => _elementPrefab;

    public virtual void Create() { }

    public virtual void Initialize(ScreenBaseShowInfo? info) { }

    public virtual void Show()
    {
        // Without a manager or a level the connector is null, and the screen simply shows no
        // markers.
        var level = CommonLevelsManager.HasInstance ? CommonLevelsManager.Instance.CurrentLevel : null;
        Watch(level);
        Follow(level?.GetWorldObjectConnector<T>(_type));
    }

    public virtual void Hide()
    {
        Watch(null);
        Follow(null);
    }

    internal void Follow(WorldObjectConnectorBase<T>? connector)
    {
        // The old markers and handlers must go before the field is overwritten, or the former
        // connector would keep calling this one. It also lets Show run twice without doubling
        // markers.
        while (_targetsUi.Count > 0)
            RemoveTarget(_targetsUi[^1]);
        _targetsController?.OnTargetAdded -= AddCharacterTarget;
        _targetsController?.OnTargetRemoved -= RemoveTarget;

        _targetsController = connector;
        if (connector is null)
            return;

        connector.OnTargetAdded += AddCharacterTarget;
        connector.OnTargetRemoved += RemoveTarget;
        // These targets were added before the subscription, so no event will bring them.
        foreach (var target in connector.CurrentTargets)
            AddCharacterTarget(target);
    }

    /// <summary>The markers go with their level, even while the screen stays shown, and nothing here keeps it alive.</summary>
    private void Watch(CommonLevel? level)
    {
        _level?.OnLevelDisposed -= Hide;
        _level = level;
        _level?.OnLevelDisposed += Hide;
    }

    protected virtual void AddCharacterTarget(T target)
    {
        var marker = Prefab.Instantiate(_targetsRoot);
        if (_isInstantiateAsFirstSibling)
            marker.Transform.SetAsFirstSibling();
        // Sets the target and jumps the marker straight to its place, instead of letting it glide
        // there from where it was instantiated.
        marker.Initialize(target);
        _targetsUi.Add(marker);
    }

    private void RemoveTarget(T target)
    {
        // Takes the first match only, so a target listed twice loses one marker for each removal.
        // A target without a marker is ignored.
        if (_targetsUi.Find(marker => marker.Target == target) is { } marker)
            RemoveTarget(marker);
    }

    private void RemoveTarget(UiElement marker)
    {
        marker.Dispose();
        _targetsUi.Remove(marker);
        marker.SceneObject.Destroy();
    }
}

public sealed class TransformWorldObjectConnectorUiController
    : WorldObjectConnectorUiControllerBase<
        WorldObjectConnectorTransformTarget,
        TransformWorldObjectConnectorUiElement
    >;
