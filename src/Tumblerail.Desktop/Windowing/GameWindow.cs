using SDL;
using SkiaSharp;
using Tumblerail.Desktop.Drawing;
using Tumblerail.Desktop.Drawing.Gpu;
using static SDL.SDL3;

namespace Tumblerail.Desktop.Windowing;

/// <summary>
/// A window that draws whichever runtime is current on its thread, whenever it is asked to. It runs no loop
/// of its own and may outlive many runtimes.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Tumblerail";
    private const int TallestAtFirst = 1600;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GL _gl;
    private readonly FrameRenderer _renderer;
    private bool _isWaiting;
    private bool _isShown;
    private Task<Bitmap>? _icon;
    private bool _isIconShown;

    /// <param name="size">Without one, it fits the monitor.</param>
    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(WindowSize? size = null)
    {
        WidgetPainter.WarmUp();
        StartVideo();
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        _window = SDL_CreateWindow(Title, WindowSize.Standard.Width, WindowSize.Standard.Height, Flags);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
            throw Failure(
                "Tumblerail needs OpenGL 3.3, which this computer's graphics driver does not offer"
            );

        _gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        _renderer = new FrameRenderer(_gl);
        Open(size ?? FitMonitor());
    }

    internal SDL_Window* Handle => _window;

    /// <summary>The meshes and pictures that the driver holds for this process, and their bytes.</summary>
    public static (int Copies, long Bytes) GpuInUse => (GpuMemory.Copies, GpuMemory.Bytes);

    /// <summary>
    /// The game's own icon, for the title bar and the task switcher. Drawing it takes tens of milliseconds, so it is
    /// drawn on another thread once the first frame is up, and the window wears it from the frame after it is ready.
    /// </summary>
    private void FollowIcon()
    {
        if (_icon is null)
            _icon = Task.Run(DrawIcon);
        else if (_icon.IsCompleted && !_isIconShown)
        {
            _isIconShown = true;
            if (_icon.IsCompletedSuccessfully)
                ShowIcon(_icon.Result);
            else
                Log.Error("The window's icon could not be drawn", _icon.Exception?.InnerException);
        }
    }

    private static Bitmap DrawIcon()
    {
        using var stream = typeof(GameWindow).Assembly.GetManifestResourceStream("Icon.svg")!;
        return Sprite.FromSvg(new StreamReader(stream).ReadToEnd()).ToBitmap();
    }

    private void ShowIcon(Bitmap icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width,
                icon.Height,
                SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
                (IntPtr)pixels,
                icon.Width * 4
            );
            if (surface is null)
                return;
            SDL_SetWindowIcon(_window, surface);
            SDL_DestroySurface(surface);
        }
    }

    internal Letterbox Letterbox
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new Letterbox(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>A window for tools that only want its pictures, which needs no display.</summary>
    public static GameWindow ForPictures(WindowSize? size = null)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "wayland,offscreen");
        return new GameWindow(size ?? WindowSize.Standard);
    }

    /// <summary>
    /// Draws the game as it stands and puts it on the screen. Without a graphics card the picture goes up at the
    /// start of the next frame: the driver's drawing threads fill it in meanwhile, while the game moves on.
    /// </summary>
    public void Show()
    {
        Present();
        _renderer.Draw(Letterbox);
        // The first picture goes up at once, so that the moment it is shown is the moment noted.
        if (_renderer.IsSoftware && _isShown)
        {
            _gl.Flush();
            _isWaiting = true;
        }
        else
            SDL_GL_SwapWindow(_window);
        _isShown = true;
        FollowIcon();
    }

    /// <inheritdoc cref="FrameRenderer.LastTally"/>
    public FrameTally LastTally => _renderer.LastTally;

    /// <summary>Puts up the picture that <see cref="Show"/> left waiting, if any.</summary>
    public void Present()
    {
        if (!_isWaiting)
            return;

        _isWaiting = false;
        SDL_GL_SwapWindow(_window);
    }

    /// <summary>Like <see cref="Show"/>, and also answers the picture.</summary>
    public SKBitmap Capture()
    {
        SDL_PumpEvents();
        Present();
        var letterbox = Letterbox;
        _renderer.Draw(letterbox);
        var picture = ReadPixels(letterbox.WindowWidth, letterbox.WindowHeight);
        SDL_GL_SwapWindow(_window);
        return picture;
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        // The game catches the signals itself, to save first.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Failure("Tumblerail found no display to open its window on");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK,
            (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE
        );
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
    }

    private static StartupException Failure(string what)
    {
        var failure = new StartupException($"{what} ({SDL_GetError()}).");
        SDL_Quit();
        return failure;
    }

    private WindowSize FitMonitor()
    {
        SDL_Rect monitor;
        var tallest = _renderer.IsSoftware ? WindowSize.Standard.Height : TallestAtFirst;
        return SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(_window), &monitor)
            ? WindowSize.Fitting(monitor.w, monitor.h, tallest)
            : WindowSize.Standard;
    }

    private void Open(WindowSize size)
    {
        SDL_SetWindowMinimumSize(_window, WindowSize.Smallest, WindowSize.Smallest);
        SDL_SetWindowSize(_window, size.Width, size.Height);
        SDL_SetWindowPosition(_window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        SDL_ShowWindow(_window);
        SDL_SyncWindow(_window);
        SDL_GL_SetSwapInterval(_renderer.IsSoftware ? 0 : 1);

        // Some drivers learn of the new size only when a picture goes up; until then the first picture
        // would fill just the corner that the window had when it was made.
        _gl.ClearColor(0, 0, 0, 1);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        SDL_GL_SwapWindow(_window);
    }

    private SKBitmap ReadPixels(int width, int height)
    {
        var picture = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (var y = 0; y < height; y++)
            _gl.ReadPixels(
                0,
                height - 1 - y,
                (uint)width,
                1,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                (void*)picture.GetAddress(0, y)
            );
        return picture;
    }
}
