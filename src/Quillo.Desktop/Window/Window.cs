using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;

namespace Quillo.Desktop;

/// <summary>
/// The game's one window with its OpenGL 3.3 core context, 9:16 by default (16:9 for landscape scenes).
/// Sizes are logical units, which the desktop scales; <see cref="PixelSize"/> is what is drawn and what input reports.
/// Everything here runs on the thread that opened it.
/// </summary>
public sealed unsafe class Window : IDisposable
{
    private static readonly (int Width, int Height) Portrait = (540, 960);

    // Room for a title bar and frame, which the usable display area does not count.
    private const int DecorationMargin = 48;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly InputTranslator _input = new();
    private bool _textInput;

    private Window(SDL_Window* window, SDL_GLContextState* context)
    {
        _window = window;
        _context = context;
        Minimized = (SDL3.SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;
        Measure();
    }

    /// <summary>The framebuffer's size in pixels.</summary>
    public (int Width, int Height) PixelSize { get; private set; }

    /// <summary>The size in the desktop's units, which differ from pixels on a HiDPI screen.</summary>
    public (int Width, int Height) LogicalSize { get; private set; }

    /// <summary>Pixels per logical unit.</summary>
    public float PixelDensity { get; private set; } = 1;

    public bool Minimized { get; private set; }

    /// <summary>Set once the player closes the window; stays set.</summary>
    public bool CloseRequested { get; private set; }

    public bool Landscape { get; private set; }

    /// <summary>
    /// The part of the window the game draws in, in pixels from the bottom left: all of it, unless a portrait scene stands in a
    /// wider window (or a landscape one in a taller), which then keeps its shape in the middle with bands beside it.
    /// </summary>
    public (int X, int Y, int Width, int Height) Stage { get; private set; }

    /// <summary>True when the window was minimised, false when it came back.</summary>
    public event Action<bool>? MinimizedChanged;

    /// <summary>After <see cref="PixelSize"/> changed.</summary>
    public event Action? Resized;

    /// <summary>Clipboard text, empty when it holds none.</summary>
    public string ClipboardText
    {
        get => SDL3.SDL_HasClipboardText() ? SDL3.SDL_GetClipboardText() ?? "" : "";
        set => SDL3.SDL_SetClipboardText(value);
    }

    /// <summary>Puts a PNG picture on the clipboard; false where the system's clipboard takes none.</summary>
    public bool SetClipboardPng(byte[] png)
    {
        // SDL asks for the bytes when another program pastes, until it calls the cleanup: they live in one block, length first.
        byte* block = (byte*)NativeMemory.Alloc((nuint)(sizeof(long) + png.Length));
        *(long*)block = png.Length;
        png.CopyTo(new Span<byte>(block + sizeof(long), png.Length));
        if (SDL3.SDL_SetClipboardData(&ClipboardBytes, &ClipboardCleanup, (nint)block, ["image/png"])) return true;
        NativeMemory.Free(block);
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static nint ClipboardBytes(nint block, byte* mimeType, nuint* size)
    {
        *size = (nuint)(*(long*)block);
        return block + sizeof(long);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void ClipboardCleanup(nint block) => NativeMemory.Free((void*)block);

    /// <summary>Opens the window, or returns null with one sentence for the player in <paramref name="error"/>.</summary>
    public static Window? Open(string title, out string? error)
    {
        error = null;
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            error = "No display found: run under a desktop session or with xvfb-run.";
            return null;
        }

        SDL3.SDL_GL_ResetAttributes();
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        // The renderer draws into its own framebuffer, with depth and smoothing; the window's only shows it.
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLEBUFFERS, 0);

        var (width, height) = FitToDisplay(Portrait);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL3.SDL_CreateWindow(title, width, height, flags);
        if (window is null)
        {
            string reason = SDL3.SDL_GetError() ?? "";
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            error = reason.Contains("GL", StringComparison.OrdinalIgnoreCase)
                ? NoOpenGl
                : $"The window could not open: {reason}";
            return null;
        }

        var context = SDL3.SDL_GL_CreateContext(window);
        if (context is null || !HasOpenGl33())
        {
            if (context is not null) SDL3.SDL_GL_DestroyContext(context);
            SDL3.SDL_DestroyWindow(window);
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            error = NoOpenGl;
            return null;
        }

        // The main loop paces frames itself; waiting for the display here would fight it.
        SDL3.SDL_GL_SetSwapInterval(0);
        return new Window(window, context);
    }

    private const string NoOpenGl = "This computer's graphics driver does not offer OpenGL 3.3, which Quillo needs.";

    private static bool HasOpenGl33()
    {
        int major, minor;
        if (!SDL3.SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, &major)) return false;
        if (!SDL3.SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, &minor)) return false;
        return major > 3 || major == 3 && minor >= 3;
    }

    /// <summary>OpenGL's entry points for this window's context, for the renderer to bind.</summary>
    public nint GetProcAddress(string name) => SDL3.SDL_GL_GetProcAddress(name);

    /// <summary>Adds everything that happened since the last call, in order.</summary>
    public void Poll(List<InputEvent> into)
    {
        SDL_Event e;
        while (SDL3.SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    CloseRequested = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    SetMinimized(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    SetMinimized(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
                    or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    Measure();
                    break;
                default:
                    _input.Translate(e, into);
                    break;
            }
        }
    }

    /// <summary>Shows the frame that was drawn.</summary>
    public void Present() => SDL3.SDL_GL_SwapWindow(_window);

    /// <summary>Turns the window to 16:9 for landscape scenes, or back to 9:16, as large as the display holds.</summary>
    public void SetOrientation(bool landscape)
    {
        if (landscape == Landscape) return;
        Landscape = landscape;
        if ((SDL3.SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0) SDL3.SDL_RestoreWindow(_window);
        var (width, height) = FitToDisplay(landscape ? (Portrait.Height, Portrait.Width) : Portrait);
        SDL3.SDL_SetWindowSize(_window, width, height);
        SDL3.SDL_SetWindowPosition(_window, (int)SDL3.SDL_WINDOWPOS_CENTERED, (int)SDL3.SDL_WINDOWPOS_CENTERED);
        SDL3.SDL_SyncWindow(_window);
        Measure();
    }

    /// <summary>Sets the window's size in screen units, as a player dragging its corner would.</summary>
    public void Resize(int width, int height)
    {
        SDL3.SDL_SetWindowSize(_window, width, height);
        SDL3.SDL_SyncWindow(_window);
        Measure();
    }

    /// <summary>Shows the on-screen keyboard where there is one, and sends <see cref="InputKind.Text"/> events.</summary>
    public void StartTextInput()
    {
        if (!_textInput) _textInput = SDL3.SDL_StartTextInput(_window);
    }

    public void StopTextInput()
    {
        if (_textInput) SDL3.SDL_StopTextInput(_window);
        _textInput = false;
    }

    /// <summary>Opens a web page in the default browser; false for anything but http and https, or when none opened.</summary>
    public static bool OpenUrl(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && SDL3.SDL_OpenURL(uri.AbsoluteUri);

    public void Dispose()
    {
        StopTextInput();
        SDL3.SDL_GL_DestroyContext(_context);
        SDL3.SDL_DestroyWindow(_window);
        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private void SetMinimized(bool minimized)
    {
        if (minimized == Minimized) return;
        Minimized = minimized;
        MinimizedChanged?.Invoke(minimized);
    }

    private void Measure()
    {
        int width, height, pixelWidth, pixelHeight;
        SDL3.SDL_GetWindowSize(_window, &width, &height);
        SDL3.SDL_GetWindowSizeInPixels(_window, &pixelWidth, &pixelHeight);
        var old = PixelSize;
        LogicalSize = (Math.Max(width, 1), Math.Max(height, 1));
        PixelSize = (Math.Max(pixelWidth, 1), Math.Max(pixelHeight, 1));
        PixelDensity = (float)PixelSize.Width / LogicalSize.Width;
        _input.LogicalSize = new Vector2(LogicalSize.Width, LogicalSize.Height);
        _input.PixelSize = new Vector2(PixelSize.Width, PixelSize.Height);
        PlaceStage();
        if (PixelSize != old) Resized?.Invoke();
    }

    private void PlaceStage()
    {
        var (w, h) = PixelSize;
        // A pixel or two off the shape, as fitting a window to a display leaves, is not worth a band.
        const int slack = 2;
        Stage = !Landscape && w * 16 > (h + slack) * 9 ? ((w - h * 9 / 16) / 2, 0, Math.Max(1, h * 9 / 16), h)
            : Landscape && h * 16 > (w + slack) * 9 ? (0, (h - w * 9 / 16) / 2, w, Math.Max(1, w * 9 / 16))
            : (0, 0, w, h);
        _input.StageOrigin = new Vector2(Stage.X, Stage.Y);
    }

    /// <summary>The size, shrunk keeping its shape until it fits the usable part of the main display.</summary>
    private static (int Width, int Height) FitToDisplay((int Width, int Height) wanted)
    {
        SDL_Rect usable;
        if (!SDL3.SDL_GetDisplayUsableBounds(SDL3.SDL_GetPrimaryDisplay(), &usable) || usable.w <= 0 || usable.h <= 0)
            return wanted;
        float scale = Math.Min(1, Math.Min((float)usable.w / wanted.Width, (float)(usable.h - DecorationMargin) / wanted.Height));
        return (Math.Max(1, (int)(wanted.Width * scale)), Math.Max(1, (int)(wanted.Height * scale)));
    }
}
