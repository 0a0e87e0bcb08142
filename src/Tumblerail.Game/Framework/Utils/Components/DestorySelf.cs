namespace Tumblerail.Game.Framework.Utils;

/// <summary>Destroys its object once it has been enabled for long enough, which it checks every tenth frame.</summary>
public sealed class DestorySelf : Component
{
    private const int FramesBetweenChecks = 10;

    [Authored]
    private float dtime = 2;

    protected override void Update()
    {
        dtime -= Clock.Current.Delta;
        if (Clock.Current.Frame % FramesBetweenChecks == 0 && dtime < 0)
            SceneObject.Destroy();
    }
}
