using Tumblerail.Engine.Input;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Combat;

namespace Tumblerail.Tests.Game.Gameplay.Combat;

/// <summary>
/// A fight with one weapon, used through the pointer, against enemies who stand still: the target 9 m ahead and a
/// bystander off to the side, who keeps the fight from ending.
/// </summary>
internal sealed class Duel : IDisposable
{
    public Duel(
        string weapon,
        string kind = "Grunt",
        string target = "",
        string scenery = "",
        params (string Path, string Text)[] files
    )
    {
        Arena = Arena.Fight(
            $"{Arena.Enemy("A", 0, 9, kind, target)}\n{Arena.Enemy("B", 3, 20)}",
            scenery: scenery,
            files: files
        );
        (Target, Bystander) = (Arena.Find<Enemy>("A"), Arena.Find<Enemy>("B"));
        Target.SwitchMoveActivity(false);
        Bystander.SwitchMoveActivity(false);
        Arena.Arm(weapon);
    }

    public Arena Arena { get; }
    public TestGame Game => Arena.Game;
    public Enemy Target { get; }
    public Enemy Bystander { get; }
    public WeaponBase Weapon => Arena.Player.WeaponControllerBase.CurrentWeapon!;

    /// <summary>Presses on a point of the world, or on the target's middle.</summary>
    public void Press(Vector3? point = null)
    {
        Pointers.Current.Press(Pointers.Mouse, OnScreen(point));
        Game.Step();
    }

    public void Release()
    {
        Pointers.Current.Release(Pointers.Mouse, Pointers.Current.Position);
        Game.Step();
    }

    /// <summary>Follows the point as the camera turns.</summary>
    public void Hold(double seconds, Vector3? point = null)
    {
        Press(point);
        for (var held = 0.0; held < seconds; held += Game.FrameTime)
        {
            Pointers.Current.Move(Pointers.Mouse, OnScreen(point));
            Game.Step();
        }
        Release();
    }

    public void Tap(Vector3? point = null) => Hold(0, point);

    /// <summary>What is out of its pool and in the level.</summary>
    public List<T> All<T>()
        where T : Component => Arena.Level.GetComponentsInChildren<T>();

    public void Dispose() => Arena.Dispose();

    private Vector2 OnScreen(Vector3? point) => Arena.OnScreen(point ?? Target.CenterPoint.Position);
}
