namespace Tumblerail.Game.Framework.Utils;

/// <summary>Makes its object survive scene loads.</summary>
public sealed class DontDestroySceneObject : Component
{
    protected override void OnCreated() => SceneObject.SurviveSceneLoads();
}
