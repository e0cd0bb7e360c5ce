using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tablorn.Desktop.Display;

/// <summary>Draws through OpenGL, straight into the window's own buffer.</summary>
internal sealed unsafe class GlBackBuffer : IBackBuffer
{
    private const int StencilBits = 8;
    private const long TextureBudgetBytes = 96L << 20;
    private const uint RendererName = 0x1F01;
    private static readonly string[] LinuxDevices = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];
    private static readonly string[] Emulators = ["llvmpipe", "softpipe", "SwiftShader", "Basic Render Driver"];

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _gpu;
    private SKSurface? _surface;
    private SKSizeI _size;

    private GlBackBuffer(SDL_Window* window, SDL_GLContextState* context, GRContext gpu)
    {
        _window = window;
        _context = context;
        _gpu = gpu;
        _gpu.SetResourceCacheLimit(TextureBudgetBytes);
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>False where OpenGL is sure to be emulated, so that it is not loaded just to find that out.</summary>
    public static bool IsWorthTrying =>
        !OperatingSystem.IsLinux() || LinuxDevices.Any(Path.Exists) || IsEmulationWanted;

    private static bool IsEmulationWanted =>
        Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true";

    /// <summary>Must be called before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GlBackBuffer? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        using var functions = IsWorthUsing() ? GRGlInterface.Create(FindFunction) : null;
        if (functions is not null && GRContext.CreateGl(functions) is { } gpu)
            return new GlBackBuffer(window, context, gpu);
        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKSurface? Begin(SKSizeI pixels)
    {
        if (pixels != _size)
        {
            _size = pixels;
            _surface?.Dispose();
            var buffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, buffer);
            _surface = SKSurface.Create(_gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return _surface;
    }

    public void Present()
    {
        _gpu.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _gpu.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    // OpenGL that is emulated on the processor stutters as it compiles shaders and takes twice the memory of plain
    // raster drawing, so it is used only when the system's own switch asks for it.
    private static bool IsWorthUsing()
    {
        var getString = (delegate* unmanaged<uint, nint>)FindFunction("glGetString");
        var renderer = getString is null ? null : Marshal.PtrToStringUTF8(getString(RendererName));
        return IsEmulationWanted || (renderer is not null && !Emulators.Any(renderer.Contains));
    }

    // GLX answers every name, and calling what it gives for an EGL function crashes.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
