using System.Reflection;
using System.Runtime.CompilerServices;
using Tumblerail.Engine.Audio;
using Tumblerail.Engine.Device;
using Tumblerail.Engine.Particles;
using Tumblerail.Engine.Physics;
using Tumblerail.Engine.Services;
using Tumblerail.Engine.Slicing;
using Tumblerail.Engine.Tweening;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Framework.Services;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Combat;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Settings;

namespace Tumblerail.Content.Hosting;

/// <summary>
/// Compiles, on the calling thread, the code that the player's first shot and first cut run: the weapons', the
/// bullets' and the casings', the drag that fires them and the feel of the shot, the blade, the halves and their
/// sound, with the engine's code that they call on. Left to the first shot or cut, compiling it would hold up the
/// frames that follow.
/// </summary>
internal static class ShotRehearsal
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    private static readonly string?[] Namespaces =
    [
        typeof(WeaponBase).Namespace,
        typeof(HapticManager).Namespace,
        typeof(HapticSettings).Namespace,
        typeof(Tween).Namespace,
        typeof(Ribbon).Namespace,
        typeof(RigidBody).Namespace,
        typeof(OutsideServices).Namespace,
        typeof(Chance).Namespace,
        typeof(AudioMixer).Namespace,
        typeof(CharacterLocalSlicer).Namespace,
        typeof(Blade).Namespace,
        typeof(MulticallLockerManager).Namespace,
        typeof(LocalGameContainer).Namespace,
    ];

    private static readonly Type[] Types =
    [
        typeof(Transform),
        typeof(Camera),
        typeof(Rotations),
        typeof(Pointers),
        typeof(HostDevice),
        typeof(DeviceInfo),
        typeof(CommonLevel),
    ];

    public static void Run()
    {
        var types = typeof(WeaponBase)
            .Assembly.GetTypes()
            .Concat(typeof(Tween).Assembly.GetTypes())
            .Where(type => Namespaces.Contains(type.Namespace))
            .Concat(Types.SelectMany(type => type.GetNestedTypes(Declared).Prepend(type)));
        foreach (var type in types)
            if (!type.ContainsGenericParameters && !type.IsInterface)
                foreach (
                    var code in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
                )
                    if (!code.ContainsGenericParameters && code.GetMethodBody() is not null)
                        RuntimeHelpers.PrepareMethod(code.MethodHandle);
    }
}
