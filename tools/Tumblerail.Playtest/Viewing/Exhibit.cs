/*
 * Puts a resource into the scene, measures it once and aims a camera at it. Place turns each kind
 * of resource into a scene object, and the constructor then works out its bounds, its triangles
 * and whether it fills the screen. After that, LookFrom frames it from a side, while LookOut shows
 * the view from a point. Both change the viewer's camera, and LookFrom also changes the current
 * stage's sun and shadows, so they are called anew before each picture.
 */
using Tumblerail.Engine.Particles;
using Tumblerail.Engine.Physics;
using Tumblerail.Engine.Rendering;
using Tumblerail.Engine.Widgets;
using Tumblerail.Game.Economy.Skins;

namespace Tumblerail.Playtest.Viewing;

/// <summary>A resource set up in the current runtime to be looked at, with a camera for the purpose.</summary>
internal sealed class Exhibit
{
    private const float FieldOfView = 28;
    private const float Pitch = 14;
    private const float FloorSize = 400;

    private static readonly Bounds SpaceForAnEffect = Bounds.Around(Vector3.Zero, new(3));
    private static readonly Material Floor = new() { Color = new(0.86f, 0.87f, 0.84f) };

    /// <summary>
    /// Creating this object adds to the scene, so a runtime must already be current.
    /// </summary>
    private readonly Camera _camera = new SceneObject("Viewer").AddComponent<Camera>();
    private readonly Bounds _bounds;

    /// <exception cref="InvalidOperationException">There is no such resource, or it has no looks.</exception>
    public Exhibit(string resource)
        : this(Place(Resources.Current.Require<object>(resource))) { }

    /// <summary>Something already in the scene.</summary>
    /// <exception cref="InvalidOperationException">It has no looks.</exception>
    public Exhibit(SceneObject placed)
    {
        Root = placed;
        // Empty meshes are dropped, so that they neither stretch the bounds nor hide that only
        // particles are left to show.
        var renderers = Root.GetComponentsInChildren<Renderer>()
            .FindAll(renderer => renderer.Mesh is { IsEmpty: false });
        // The fixed space also spares Aggregate an empty list, on which it would throw. The bounds
        // are not measured again, so the framing does not follow an exhibit that moves.
        _bounds =
            renderers.Count == 0
                ? SpaceForAnEffect
                : renderers.Select(renderer => renderer.Bounds).Aggregate((a, b) => a.Including(b));
        // Particles are started here only when there is no mesh to see.
        if (renderers.Count == 0)
            Root.GetComponentInChildren<ParticleSystem>()?.Play();

        // A camera that a widget shows draws into that widget, so it does not count as the
        // exhibit's own view.
        var hasCamera = Root.GetComponentsInChildren<Camera>().Any(camera => !camera.IsShownByWidget);
        _camera.Enabled = !hasCamera;
        // The canvas is looked for at the top of the hierarchy because a placed widget or picture
        // is a child of the canvas made for it.
        FillsScreen = hasCamera || Root.Transform.Root.GetComponent<Canvas>() is not null;
        Triangles = renderers.Sum(renderer => renderer.Mesh!.Indices.Length / 3);
    }

    public SceneObject Root { get; }

    /// <summary>Widgets, and whatever brings its own camera, are shown as the player would see them.</summary>
    public bool FillsScreen { get; }

    public Vector3 Size => _bounds.Size;
    public int Triangles { get; }

    public void AddFloor()
    {
        var floor = new SceneObject("Floor") { Layer = Layers.Current.Define("Ground") };
        // The floor is 1 thick, so half of that below the given height puts its top exactly there.
        // An exhibit that reaches down to -2 gets a floor centred at -2.5; one that hovers above 0
        // keeps the floor's top at 0.
        floor.Transform.Position = new(0, Math.Min(0, _bounds.Min.Y) - 0.5f, 0);
        floor.Transform.LocalScale = new(FloorSize, 1, FloorSize);
        floor.AddComponent(
            new MeshRenderer
            {
                Mesh = ParticleMeshes.Of(ParticleShape.Cube),
                Material = Floor,
                CastsShadows = false,
            }
        );
        floor.AddComponent<BoxCollider>();
    }

    /// <summary>Frames it in a square at the bottom of the screen, with the sun over the viewer's shoulder.</summary>
    /// <param name="angle">In degrees: 0 looks at its front, 90 at its right side.</param>
    public void LookFrom(float angle, float zoom)
    {
        // Treats the bounds as a ball with half their diagonal as radius, so that no angle cuts
        // off a corner at zoom 1. A diagonal of 2 gives 1 / sin 14°, about 4.13; zoom 2 halves
        // that.
        var distance = Size.Length() / 2 / MathF.Sin(FieldOfView / 2 * Scalar.DegreesToRadians) / zoom;
        var rotation = Quaternion.Euler(Pitch, 180 + angle, 0);
        // Stepping back along the camera's own direction keeps the centre of the bounds in the
        // middle of the picture at every angle.
        _camera.Transform.SetPose(_bounds.Center + rotation * Vector3.Back * distance, rotation);
        (_camera.FieldOfView, _camera.Viewport) = (FieldOfView, new Rect(0, 0, Screen.Width, Screen.Width));
        (_camera.Near, _camera.Far) = (distance / 20, distance * 2 + FloorSize);

        var stage = Stage.Current;
        // Starts from a new sky's angles rather than the current ones, since otherwise the turns
        // of successive calls would add up.
        stage.Sky.SunAngles = new SkyMaterial().SunAngles + new Vector2(0, 180 + angle);
        // The exhibit's centre is at distance, so twice that takes in its far side too at zoom 1.
        stage.Pipeline.ShadowDistance = distance * 2;
    }

    /// <summary>Fills the screen with the view of someone who stands there.</summary>
    public void LookOut(Vector3 eye, float pitch, float yaw)
    {
        (_camera.Enabled, _camera.Depth) = (true, int.MinValue);
        _camera.Transform.SetPose(eye, Quaternion.Euler(pitch, yaw, 0));
        // The viewer's camera is not under Root, so this leaves it on. With &= a camera that was
        // already off stays off, and those shown by widgets keep working.
        foreach (var camera in Root.GetComponentsInChildren<Camera>())
            camera.Enabled &= camera.IsShownByWidget;
    }

    /// <summary>
    /// The order of the cases matters. Widgets are tested before other templates because they need
    /// a canvas as parent, and a skin reward shows its shop model if it has one, its card only
    /// otherwise. Templates are instantiated, so what is posed and changed later is a copy.
    /// </summary>
    private static SceneObject Place(object resource) =>
        resource switch
        {
            SceneObject template
                when template.GetComponent<Widget>() is not null
                    || template.GetComponent<WidgetPart>() is not null => template.Instantiate(NewCanvas()),
            SceneObject template => template.Instantiate(),
            Mesh mesh => new SceneObject("Mesh").AddComponent(new MeshRenderer { Mesh = mesh }).SceneObject,
            Material material => new SceneObject("Material")
                .AddComponent(
                    new MeshRenderer { Mesh = ParticleMeshes.Of(ParticleShape.Cube), Material = material }
                )
                .SceneObject,
            Sprite sprite => PlaceImage(sprite),
            ISkinReward { SkinInfo: WeaponSkinInfo { WeaponInfo.WeaponShopPrefab: { } model } } => model
                .Instantiate()
                .SceneObject,
            ISkinReward { Sprite: { } card } => PlaceImage(card),
            _ => throw new InvalidOperationException($"{resource} is nothing to look at."),
        };

    private static SceneObject PlaceImage(Sprite sprite)
    {
        var image = new SceneObject("Picture", NewCanvas()).AddComponent(new Image { Sprite = sprite });
        image.Widget.Anchor = Anchor.Center;
        // Scales the longer side to 80% of the screen's width and keeps the proportions: on a
        // screen 1000 wide, a 200 x 100 sprite becomes 800 x 400.
        image.Widget.SizeDelta = sprite.Size * Screen.Width * 0.8f / Math.Max(sprite.Size.X, sprite.Size.Y);
        return image.SceneObject;
    }

    private static Transform NewCanvas() => new SceneObject("Canvas").AddComponent<Canvas>().Transform;
}
