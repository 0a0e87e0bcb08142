using Tumblerail.Desktop.Windowing;
using Tumblerail.Engine.Audio;
using Tumblerail.Game.Economy.Skins;
using Tumblerail.Game.Framework.Assets;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Gameplay.Levels;

namespace Tumblerail.Playtest.Playing;

internal sealed record PlayPlan
{
    public int FirstLevel { get; init; } = 1;
    public int LastLevel { get; init; } = 1;

    /// <summary>A level template to play in place of the numbered ones.</summary>
    public string? Course { get; init; }

    /// <summary>None for whichever the save holds.</summary>
    public string? Weapon { get; init; }
    public int Seed { get; init; } = 1;
    public double Fps { get; init; } = 60;
    public bool IsIdle { get; init; }
    public string? SaveFolder { get; init; }
    public string? ShotsFolder { get; init; }
    public double SecondsBetweenShots { get; init; } = 2;

    /// <summary>A folder for a recording of each level's sound.</summary>
    public string? SoundFolder { get; init; }

    /// <summary>Prints a line for each fight on how much of the view its bodies and debris take as the ride goes on.</summary>
    public bool WatchesLitter { get; init; }

    /// <summary>None for the content that comes with the game.</summary>
    public ContentFolder? Content { get; init; }
}

/// <summary>Plays a run of levels from start-up through their result screens, and prints a line for each.</summary>
internal sealed class Playthrough : IDisposable
{
    private readonly PlayPlan _plan;
    private readonly GameWindow? _window;
    private readonly Session _session;
    private readonly Hand _hand;
    private readonly Menus _menus;
    private readonly SoftwareMixer? _mixer;

    public Playthrough(PlayPlan plan, GameWindow? window = null)
    {
        (_plan, _window) = (plan, window);
        _mixer = plan.SoundFolder is null ? null : new SoftwareMixer();
        _session = new Session(plan.Seed, plan.Fps, plan.SaveFolder, content: plan.Content, sound: _mixer)
        {
            PlaceNow = () => CommonLevelsManager.HasInstance ? Levels.CurrentLevelInfo?.Number ?? 0 : 0,
        };
        _hand = new Hand(_session, plan.Seed);
        _menus = new Menus(_session, _hand);
    }

    public Session Session => _session;

    private static CommonLevelsManager Levels => CommonLevelsManager.Instance;

    /// <summary>Whether every level ended as expected, with no error logged.</summary>
    public bool Run()
    {
        try
        {
            _menus.ReachLevel();
            var isGood = true;
            for (var number = _plan.FirstLevel; number <= _plan.LastLevel; )
                number = Play(number, ref isGood);
            return isGood && _session.Errors == 0;
        }
        catch (StuckException stuck)
        {
            JsonLines.Print(new { Error = stuck.Message, _plan.Weapon });
            if (_window is not null && _plan.ShotsFolder is { } folder)
                _window.SaveScreenshot(Path.Combine(folder, "stuck.png"));
            return false;
        }
    }

    public void Dispose() => _session.Dispose();

    /// <summary>Prints a line for the level, and one for each level that the game passed over after it.</summary>
    /// <returns>The number of the next level to play.</returns>
    private int Play(int number, ref bool isGood)
    {
        var level = Prepare(number);
        var name = Levels.CurrentLevelAnalytics.LevelName;
        var weapon = level.Player.WeaponControllerBase.CurrentWeaponInfo?.WeaponPrefab.Name;
        using var album = OpenAlbum($"{number:00}-{name}-{weapon}");
        using var tape = OpenTape($"{number:00}-{name}-{weapon}");
        using var litter = _plan.WatchesLitter ? new Litter(_session, level, number) : null;

        var start = _session.Seconds;
        var result = StartFault(level) is { } fault ? $"a start {fault}, then " : "";
        result += Fight(level);
        var (seconds, kills) = (Math.Round(_session.Seconds - start, 1), level.KilledEnemiesCount);
        var nextNumber = number + 1;
        if (level.IsOver && _menus.ReachLevel() is var next)
        {
            if (next.LevelIndex != level.LevelIndex + (level.FinishInfo.IsWin ? 1 : 0))
                result += ", then the wrong level";
            else if (StartFault(next) is { } after)
                result += $", then a start {after}";
            if (_plan.Course is null && level.FinishInfo.IsWin && Levels.CurrentLevelInfo is { } reached)
                nextNumber = Math.Max(reached.Number, nextNumber);
        }

        // Whatever was logged before the first level counts with it.
        var errors = _session.TakeErrors(number) + (number == _plan.FirstLevel ? _session.TakeErrors(0) : 0);
        JsonLines.Print(
            new
            {
                Level = number,
                name,
                weapon,
                result,
                seconds,
                kills,
                errors,
            }
        );
        isGood &= result == (_plan.IsIdle ? "lose" : "win");

        for (var passed = number + 1; passed < nextNumber; passed++)
        {
            JsonLines.Print(
                new
                {
                    Level = passed,
                    name = NameOf(passed),
                    result = "passed over",
                    errors = _session.TakeErrors(passed),
                }
            );
            isGood = false;
        }
        return nextNumber;
    }

    private static string? NameOf(int number) =>
        Levels
            .CurrentLocationsSettings.AllLocations.SelectMany(location => location.LevelInfos)
            .FirstOrDefault(level => level.Number == number)
            ?.LevelTemplateAsset.Name.ToLowerInvariant();

    /// <summary>What is amiss with a level that is ready for its first press: the speed, the view or the weapon.</summary>
    private static string? StartFault(LevelBase level)
    {
        var (timeScale, camera) = (Clock.Current.TimeScale, level.CameraController.CurrentCamera);
        var chosen = StatisticsManager.Instance.LastChosenEpicWeapon;
        // A weapon chosen for a mystery level arms the player in every level until the next win.
        var expected =
            (chosen == "" ? null : WeaponSkinResourceHandler.Instance.SkinForId(chosen))
            ?? (
                level.LevelGameMode == GameModes.Sword
                    ? SwordSkinResourceHandler.Instance.UsedSkinReward
                    : WeaponSkinResourceHandler.Instance.UsedSkinReward
            );
        if (timeScale != 1)
            return $"at time scale {timeScale}";
        if (MathF.Abs(camera.FieldOfView - level.DefaultFOV) > 0.01f)
            return $"with a field of view of {camera.FieldOfView} in place of {level.DefaultFOV}";
        if (level.Player.PlayerWeaponController.WeaponSkinInfo != expected?.SkinInfo)
            return $"with {level.Player.PlayerWeaponController.WeaponSkinInfo?.WeaponInfo.WeaponPrefab.Name} in place of {(expected as Asset)?.Name}";
        return null;
    }

    private string Fight(LevelBase level)
    {
        try
        {
            new Fighter(_session, _hand, level, _plan.IsIdle).Play();
            return level.FinishInfo.IsWin ? "win" : "lose";
        }
        catch (StuckException)
        {
            _hand.Release();
            var alive = level.Characters.Where(each => each is { IsAlive: true, IsAttacked: true });
            var left = string.Join(", ", alive.Select(each => $"{each.Name} at {each.HipsPosition:F1}"));
            return $"stuck at {level.Player.MainTransform.Position:F1} with [{left}]";
        }
    }

    private LevelBase Prepare(int number)
    {
        if (_plan.Weapon is { } weapon)
            Wardrobe.Equip(weapon);

        var isThere =
            LevelBase.Current is { CurrentState: CommonLevelState.Initialized } level
            && level.LevelIndex == number - 1;
        if (_plan.Course is not null || !isThere)
        {
            Wardrobe.SkipTo(number, Levels.CurrentLocationsSettings);
            Levels.CreateLevel(_plan.Course is { } course ? RequestFor(course) : null).Forget();
        }
        return _menus.ReachLevel();
    }

    // A course that no location lists yet is played under the sky of the location it is named after.
    public static CommonCreateLevelInfo RequestFor(string course)
    {
        var link = ResourceAssetLink.To(course);
        var locations = Levels.CurrentLocationsSettings.AllLocations.ToList();
        return new CommonCreateLevelInfo
        {
            LevelInfo = new CommonLevelInfo { Name = course, LevelTemplateAsset = link },
            LocationInfo =
                locations.Find(each =>
                    each.LevelInfos.Exists(level => level.LevelTemplateAsset.AssetGuid == link.AssetGuid)
                ) ?? locations.Find(each => course.Contains(each.LocationName)),
        };
    }

    private Tape? OpenTape(string name) =>
        _mixer is not null && _plan.SoundFolder is { } folder
            ? new Tape(_session, _mixer, Path.Combine(folder, name + ".wav"))
            : null;

    private Album? OpenAlbum(string name) =>
        _window is not null && _plan.ShotsFolder is { } folder
            ? new Album(_session, _window, Path.Combine(folder, name), _plan.SecondsBetweenShots)
            : null;
}
