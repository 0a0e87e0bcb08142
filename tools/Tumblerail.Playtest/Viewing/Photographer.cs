using SkiaSharp;
using Tumblerail.Content.Hosting;
using Tumblerail.Desktop.Windowing;
using Tumblerail.Engine.Animation;
using Tumblerail.Engine.Rendering;
using Tumblerail.Game.Framework.Services;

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
        using var runtime = new Runtime(new RuntimeOptions { Content = GameHost.Content, LogSink = Report });
        try
        {
            GameHost.Prepare();
            LendTexts();
            var exhibit = SetUp(resource);
            var pictures = new List<SKBitmap>();
            foreach (var time in request.Times.Order())
            {
                do runtime.RunFrame(FrameTime);
                while (runtime.Clock.RealTime < time - FrameTime / 2);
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

    private Exhibit SetUp(string resource)
    {
        var exhibit = new Exhibit(resource);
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
