using SkiaSharp;
using Tumblerail.Content.Hosting;
using Tumblerail.Desktop.Windowing;
using Tumblerail.Engine.Animation;
using Tumblerail.Engine.Rendering;
using Tumblerail.Game.Framework.Services;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Playtest.Playing;

namespace Tumblerail.Playtest.Viewing;

/// <summary>Which pictures to take of each resource.</summary>
/// <param name="Eyes">Each is x, y, z and optionally pitch and yaw.</param>
internal sealed record ViewRequest(
    string Folder,
    float[] Times,
    float[] Angles,
    float[][] Eyes,
    float Zoom,
    string? State,
    string? Sky
);

/// <summary>Takes the pictures of one resource after another, each in a fresh runtime, and saves them as one sheet.</summary>
internal sealed class Photographer(GameWindow window, ViewRequest request)
{
    private const double FrameTime = 1 / 60.0;
    private const int Columns = 4;

    public int Errors { get; private set; }

    public void Shoot(string resource)
    {
        if (IsLevel(resource))
        {
            ShootLevel(resource);
            return;
        }

        using var runtime = new Runtime(new RuntimeOptions { Content = GameHost.Content, LogSink = Report });
        try
        {
            GameHost.Prepare();
            LendTexts();
            Photograph(runtime, resource, SetUp(new Exhibit(resource)));
        }
        catch (InvalidOperationException exception)
        {
            Log.Error(exception.Message);
        }

        void Report(LogEntry entry)
        {
            if (entry.Level != LogLevel.Error)
                return;

            Errors++;
            JsonLines.Print(new { Error = $"{entry.Message} {entry.Exception}".TrimEnd(), resource });
        }
    }

    /// <summary>Labels show their English texts, as in the game, from the manager of the first scene that has one.</summary>
    private static void LendTexts() =>
        SceneDirector
            .Current.BuildOrder.Select(scene =>
                scene.LoadTemplate().GetComponentInChildren<LocalizationManager>(includeInactive: true)
            )
            .FirstOrDefault(manager => manager is not null)
            ?.Instantiate();

    // Its file names a location. Reading the file spares a runtime of its own for the question.
    private static bool IsLevel(string resource) =>
        GameHost.Content.ReadText(resource + ".yaml") is { } text
        && text.Split('\n').Any(line => line.StartsWith("location:", StringComparison.Ordinal));

    // The game's session prints what it logs.
    private void ShootLevel(string resource)
    {
        using var session = new Session();
        try
        {
            var level = SetUpLevel(session, resource);
            Photograph(session.Runtime, resource, SetUp(new Exhibit(level.SceneObject)));
        }
        catch (Exception exception) when (exception is StuckException or InvalidOperationException)
        {
            Errors++;
            JsonLines.Print(new { Error = exception.Message, resource });
        }
        Errors += session.Errors;
    }

    /// <summary>
    /// A level needs the game around it: its managers, settings and player. The game is brought to its first level
    /// as the test player would, then makes this one as it makes its own; the screens over it are put away.
    /// </summary>
    /// <exception cref="StuckException">The game did not get there.</exception>
    public static LevelBase SetUpLevel(Session session, string resource)
    {
        var menus = new Menus(session, new Hand(session, session.Runtime.Options.Seed));
        menus.ReachLevel();
        CommonLevelsManager.Instance.CreateLevel(Playthrough.RequestFor(resource)).Forget();
        var level = menus.ReachLevel();
        foreach (var root in SceneDirector.Current.Loaded.SelectMany(scene => scene.Roots))
        foreach (var canvas in root.GetComponentsInChildren<Canvas>())
            canvas.SceneObject.SetActive(false);
        return level;
    }

    private void Photograph(Runtime runtime, string resource, Exhibit exhibit)
    {
        var pictures = new List<SKBitmap>();
        var start = runtime.Clock.RealTime;
        foreach (var time in request.Times.Order())
        {
            do runtime.RunFrame(FrameTime);
            while (runtime.Clock.RealTime - start < time - FrameTime / 2);
            pictures.AddRange(Pictures(exhibit));
        }

        var shot = Path.Combine(request.Folder, resource.Replace('/', '-') + ".png");
        Screenshots.SaveSheet(pictures, Columns, shot);
        var size = exhibit.Size;
        JsonLines.Print(
            new
            {
                resource,
                shot,
                exhibit.Triangles,
                Size = $"{size.X:0.##} x {size.Y:0.##} x {size.Z:0.##}",
            }
        );
    }

    private Exhibit SetUp(Exhibit exhibit)
    {
        if (!exhibit.FillsScreen && request.Eyes is [])
            exhibit.AddFloor();
        if (request.Sky is { } sky)
            Stage.Current.Sky = Resources.Current.Require<SkyMaterial>(sky);
        Stage.Current.Fog = new Fog
        {
            IsOn = exhibit.FillsScreen || request.Eyes is not [],
            Color = Stage.Current.Sky.Horizon,
        };
        if (request.State is { } state)
            exhibit.Root.GetComponentInChildren<Animator>()?.Play(state);
        return exhibit;
    }

    private IEnumerable<SKBitmap> Pictures(Exhibit exhibit)
    {
        if (request.Eyes is not [])
            return request.Eyes.Select(eye => SeenFrom(exhibit, eye));
        return exhibit.FillsScreen
            ? [window.Capture()]
            : request.Angles.Select(angle => Portrait(exhibit, angle));
    }

    private SKBitmap SeenFrom(Exhibit exhibit, float[] eye)
    {
        Array.Resize(ref eye, 5);
        exhibit.LookOut(new Vector3(eye), pitch: eye[3], yaw: eye[4]);
        return window.Capture();
    }

    private SKBitmap Portrait(Exhibit exhibit, float angle)
    {
        exhibit.LookFrom(angle, request.Zoom);
        using var whole = window.Capture();
        var square = new SKBitmap();
        whole.ExtractSubset(square, new SKRectI(0, whole.Height - whole.Width, whole.Width, whole.Height));
        return square;
    }
}
