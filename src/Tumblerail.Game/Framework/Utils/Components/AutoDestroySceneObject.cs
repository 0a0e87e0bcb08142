namespace Tumblerail.Game.Framework.Utils;

/// <summary>Destroys its object some game seconds after it starts, even if it is switched off meanwhile.</summary>
public sealed class AutoDestroySceneObject : Component
{
    [Authored]
    private float _destroyTime;

    protected override void OnStart() =>
        DelayManager.Instance.ExecuteInTime(_destroyTime, SceneObject.Destroy);
}
