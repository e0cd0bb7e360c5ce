using System.Numerics;
using SDL;
using SkiaSharp;
using Tablorn.Engine.Hosting;
using Tablorn.Engine.Rendering;
using static SDL.SDL3;

namespace Tablorn.Desktop.Display;

/// <summary>The native window. It draws through OpenGL where there is a graphics device, and by raster otherwise.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Tablorn";
    private static readonly SKSizeI PreferredSize = new(Viewport.DesignWidth, Viewport.DesignHeight);
    private static readonly SKSizeI SmallestSize = new(640, 360);

    private readonly SDL_Window* _handle;

    /// <exception cref="StartupException">There is no display, or it refuses a window.</exception>
    public GameWindow()
    {
        StartVideo();
        GlBackBuffer.RequestFormat();
        _handle = GlBackBuffer.IsWorthTrying ? Create(SDL_WindowFlags.SDL_WINDOW_OPENGL) : null;
        if (_handle is not null && GlBackBuffer.TryCreate(_handle) is { } accelerated)
            BackBuffer = accelerated;
        else
        {
            SDL_DestroyWindow(_handle);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, OperatingSystem.IsMacOS() ? "1"u8 : "0"u8);
            _handle = Create(default);
            if (_handle is null)
                throw new StartupException($"Cannot open a window: {SDL_GetError()}");
            BackBuffer = new RasterBackBuffer(_handle);
        }

        SDL_SetWindowMinimumSize(_handle, SmallestSize.Width, SmallestSize.Height);
        SDL_StartTextInput(_handle);
    }

    public IBackBuffer BackBuffer { get; }
    public bool IsMinimised => (SDL_GetWindowFlags(_handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public SKSizeI PixelSize
    {
        get
        {
            int width;
            int height;
            SDL_GetWindowSizeInPixels(_handle, &width, &height);
            return new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>A point in the window's own units, which on a dense screen are larger than its pixels.</summary>
    public Vector2 ToPixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(_handle);

    /// <summary>Shows a frame of one colour at once, so that the window does not wait on what loads behind it.</summary>
    public void ShowPlain(SKColor colour)
    {
        if (BackBuffer.Begin(PixelSize) is not { } surface)
            return;
        surface.Canvas.Clear(colour);
        Present();
    }

    /// <summary>Shows the frame that was drawn. The window appears with its first one, so it is never seen empty.</summary>
    public void Present()
    {
        SDL_ShowWindow(_handle);
        BackBuffer.Present();
    }

    public void SetIcon(string file)
    {
        using var codec = SKCodec.Create(file);
        using var icon = SKBitmap.Decode(
            codec,
            codec.Info.WithColorType(SKColorType.Bgra8888).WithAlphaType(SKAlphaType.Unpremul)
        );
        var format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, format, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(_handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        BackBuffer.Dispose();
        SDL_DestroyWindow(_handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);

        // Left to itself the library falls back on a driver that shows nothing, and the game would run unseen.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland"u8);
        if (OperatingSystem.IsLinux() && !HasDisplayVariable() || !SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException("Cannot open a window: there is no display.");
    }

    private static bool HasDisplayVariable() =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
        || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };

    private static SDL_Window* Create(SDL_WindowFlags drawing)
    {
        const SDL_WindowFlags Always =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var size = InitialSize();
        return SDL_CreateWindow(Title, size.Width, size.Height, Always | drawing);
    }

    /// <summary>The preferred size, scaled as the desktop is, and no larger than the room on it.</summary>
    private static SKSizeI InitialSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        var size = new SKSizeI((int)(PreferredSize.Width * scale), (int)(PreferredSize.Height * scale));

        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(display, &room)
            ? new SKSizeI(Math.Min(size.Width, room.w), Math.Min(size.Height, room.h))
            : size;
    }
}
