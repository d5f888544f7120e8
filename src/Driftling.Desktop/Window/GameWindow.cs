using System.Diagnostics;
using System.Numerics;
using Driftling.Desktop.Graphics;
using Driftling.Engine;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Texture = Driftling.Engine.Texture;

namespace Driftling.Desktop.Window;

/// <summary>The game's window: an OpenGL 3.3 context, SDL events turned into the engine's input, and the frame loop.</summary>
/// <remarks>
/// Input comes from events, not from polled state, so a press and release within one frame both arrive.
/// Mouse positions are turned from window points into drawable pixels, so high-density screens work.
/// </remarks>
public sealed unsafe class GameWindow : Startup.IGameWindow
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The density reported at a display scale of 1.</summary>
    public const float BaseDpi = 96f;

    private const string Title = "Driftling";
    private const string IconPath = "pictures/icon.svg";
    private const int IconSize = 64;
    private const int MaxFingers = 10;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly Dictionary<SDL_FingerID, int> fingers = [];
    private readonly List<string> screenshotRequests = [];
    private int appliedSwapInterval = int.MinValue;
    private long frameBegin;
    private bool quit;

    /// <summary>Opens the window; throws <see cref="DisplayUnavailableException"/> when there is no display or no OpenGL 3.3.</summary>
    public GameWindow(GameWindowOptions? options = null)
    {
        options ??= new GameWindowOptions();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            throw new DisplayUnavailableException($"the display cannot be opened: {SDL_GetError()}");
        }
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        // Screen cameras draw straight into the window, so it carries the depth buffer; it needs no alpha.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (options.Fullscreen)
        {
            flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
        }
        if (options.Hidden)
        {
            flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        }
        window = SDL_CreateWindow(Title, options.Width, options.Height, flags);
        if (window == null)
        {
            string error = SDL_GetError() ?? "unknown error";
            SDL_Quit();
            throw new DisplayUnavailableException($"the game window cannot be opened: {error}");
        }
        context = SDL_GL_CreateContext(window);
        if (context == null || !SDL_GL_MakeCurrent(window, context))
        {
            string error = SDL_GetError() ?? "unknown error";
            SDL_DestroyWindow(window);
            SDL_Quit();
            throw new DisplayUnavailableException($"OpenGL 3.3 is not available: {error}");
        }
        Gl = GL.GetApi(name => (nint)SDL_GL_GetProcAddress(name));
        Renderer = new GlRenderer(Gl);
        SetIcon();
        SDL_StartTextInput(window);
        RefreshSize();
    }

    public GL Gl { get; }

    public GlRenderer Renderer { get; }

    public DesktopPlatform Platform { get; } = new();

    /// <summary>True once the window was closed or the game asked to quit.</summary>
    public bool QuitRequested => quit || Platform.QuitRequested;

    /// <summary>Runs frames until the window is closed or the game quits: events, the frame, the swap, pacing.</summary>
    public void Run(Runtime runtime)
    {
        runtime.Renderer ??= Renderer;
        while (RunFrame(runtime))
        {
        }
    }

    /// <summary>Runs one frame; false once the game should end.</summary>
    public bool RunFrame(Runtime runtime)
    {
        if (!PumpEvents(runtime))
        {
            return false;
        }
        runtime.RunFrame();
        Present(runtime);
        return !QuitRequested;
    }

    /// <summary>Feeds the pending window events into the runtime's input; false once the game should end.</summary>
    public bool PumpEvents(Runtime runtime)
    {
        frameBegin = Stopwatch.GetTimestamp();
        PumpEvents(runtime.Input);
        if (QuitRequested)
        {
            return false;
        }
        ApplySwapInterval(runtime.VSyncCount);
        return true;
    }

    /// <summary>Takes the screenshots asked for, shows the drawn frame and waits out the rest of the frame's time.</summary>
    public void Present(Runtime runtime)
    {
        foreach (string path in screenshotRequests)
        {
            WriteScreenshot(path);
        }
        screenshotRequests.Clear();
        Renderer.Stages.Restart();
        SDL_GL_SwapWindow(window);
        Renderer.Stages.End("swap");
        Pace(runtime, frameBegin);
    }

    IPlatform Startup.IGameWindow.Platform => Platform;

    IFrameRenderer Startup.IGameWindow.Renderer => Renderer;

    /// <summary>Saves the next drawn frame as a PNG, read from the window after drawing and before it is shown.</summary>
    public void SaveScreenshot(string path) => screenshotRequests.Add(path);

    /// <summary>Draws one frame of the runtime now and saves it as a PNG.</summary>
    public void RenderScreenshot(Runtime runtime, string path)
    {
        SaveScreenshot(path);
        RunFrame(runtime);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private void WriteScreenshot(string path)
    {
        Texture picture = Renderer.ReadWindow();
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }
        File.WriteAllBytes(path, TextureLoader.ToPng(picture));
    }

    private void ApplySwapInterval(int vsync)
    {
        int wanted = Math.Clamp(vsync, 0, 2);
        if (wanted != appliedSwapInterval)
        {
            appliedSwapInterval = wanted;
            SDL_GL_SetSwapInterval(wanted);
        }
    }

    // Vertical sync already waits; otherwise sleep off what is left of the frame's share of a second.
    private static void Pace(Runtime runtime, long begin)
    {
        if (runtime.TargetFrameRate <= 0)
        {
            return;
        }
        double frameSeconds = 1.0 / runtime.TargetFrameRate;
        double left = frameSeconds - Stopwatch.GetElapsedTime(begin).TotalSeconds;
        if (left > 0)
        {
            SDL_DelayPrecise((ulong)(left * 1e9));
        }
    }

    private void RefreshSize()
    {
        int pw, ph, ww, wh;
        SDL_GetWindowSizeInPixels(window, &pw, &ph);
        SDL_GetWindowSize(window, &ww, &wh);
        Platform.ScreenWidth = Math.Max(1, pw);
        Platform.ScreenHeight = Math.Max(1, ph);
        float scale = SDL_GetWindowDisplayScale(window);
        Platform.Dpi = BaseDpi * (scale > 0 ? scale : 1f);
        PixelsPerPoint = ww > 0 ? (float)pw / ww : 1f;
        Renderer.WindowPixels = (Platform.ScreenWidth, Platform.ScreenHeight);
    }

    /// <summary>Sets the window's size in points, as a player dragging its corner would; the game sees it at the next pumped events.</summary>
    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(window, width, height);
        SDL_SyncWindow(window);
    }

    /// <summary>Drawable pixels per window point: 2 on a typical high-density screen.</summary>
    public float PixelsPerPoint { get; private set; } = 1f;

    private void PumpEvents(Engine.Input input)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    quit = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    RefreshSize();
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL_TOUCH_MOUSEID:
                    input.QueuePointer(Pointer.MouseId, PointerEventKind.Move, Pixels(e.motion.x, e.motion.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.which != SDL_TOUCH_MOUSEID:
                    input.QueuePointer(Pointer.MouseId, e.button.down ? PointerEventKind.Down : PointerEventKind.Up, Pixels(e.button.x, e.button.y), MouseButton(e.button.button));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                    input.QueueWheel(e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y);
                    break;
                case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                case SDL_EventType.SDL_EVENT_FINGER_UP:
                case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                    Finger(input, (SDL_EventType)e.type, e.tfinger);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN:
                case SDL_EventType.SDL_EVENT_KEY_UP:
                    Keyboard(input, e.key);
                    break;
                case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                    string? text = PtrToStringUTF8(e.text.text);
                    if (!string.IsNullOrEmpty(text))
                    {
                        input.QueueText(text);
                    }
                    break;
            }
        }
    }

    private static void Keyboard(Engine.Input input, SDL_KeyboardEvent key)
    {
        Key mapped = KeyMap.FromScancode(key.scancode);
        if (mapped != Key.None)
        {
            input.QueueKey(mapped, key.down);
        }
        bool control = (key.mod & SDL_Keymod.SDL_KMOD_CTRL) != 0;
        if (key.down && control && key.scancode == SDL_Scancode.SDL_SCANCODE_V)
        {
            string? pasted = SDL_GetClipboardText();
            if (!string.IsNullOrEmpty(pasted))
            {
                input.QueueText(pasted);
            }
        }
    }

    private void Finger(Engine.Input input, SDL_EventType type, SDL_TouchFingerEvent finger)
    {
        var position = new Vector2(finger.x * Platform.ScreenWidth, finger.y * Platform.ScreenHeight);
        if (type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
        {
            int id = 1;
            while (fingers.ContainsValue(id) && id <= MaxFingers)
            {
                id++;
            }
            fingers[finger.fingerID] = id;
            input.QueuePointer(id, PointerEventKind.Down, position);
            return;
        }
        if (!fingers.TryGetValue(finger.fingerID, out int known))
        {
            return;
        }
        if (type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
        {
            input.QueuePointer(known, PointerEventKind.Move, position);
            return;
        }
        fingers.Remove(finger.fingerID);
        input.QueuePointer(known, PointerEventKind.Up, position);
    }

    private Vector2 Pixels(float x, float y) => new(x * PixelsPerPoint, y * PixelsPerPoint);

    // The window system numbers buttons left 1, middle 2, right 3; the game reads left 0, right 1, middle 2.
    private static int MouseButton(byte button) => button switch
    {
        2 => 2,
        3 => 1,
        _ => 0,
    };

    private void SetIcon()
    {
        try
        {
            Texture icon = TextureLoader.FromSvg(File.ReadAllText(AssetFiles.PathOf(IconPath)), IconSize, IconSize);
            // The surface wants rows from the top down.
            uint[] rows = new uint[icon.Pixels.Length];
            for (int y = 0; y < icon.Height; y++)
            {
                icon.Pixels.AsSpan((icon.Height - 1 - y) * icon.Width, icon.Width).CopyTo(rows.AsSpan(y * icon.Width));
            }
            fixed (uint* p = rows)
            {
                SDL_Surface* surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)p, icon.Width * 4);
                if (surface != null)
                {
                    SDL_SetWindowIcon(window, surface);
                    SDL_DestroySurface(surface);
                }
            }
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warn($"the window icon could not be loaded: {e.Message}");
        }
    }
}
