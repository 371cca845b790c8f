using Paddock.Desktop.Imaging;
using Paddock.Desktop.Rendering;
using Paddock.Engine;
using Paddock.Engine.Drawing;
using Raylib_cs;

namespace Paddock.Desktop.Window;

/// <summary>
/// The desktop window around a running host: mouse as the finger, window state as the app's
/// background/foreground/quit, and each frame the object tree drawn straight into the letterboxed
/// rectangle of the window at the window's scale (the game's coordinates stay those of the
/// 1080x1920 reference screen).
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    private const float MaxFrameTime = 0.1f;

    private readonly GameHost _host;
    private readonly TextureStore _textures;
    private readonly SceneRenderer _renderer;
    private readonly FontAtlas _font;
    private readonly MouseButtonEdges _button = new();
    // Counts every press and release where the display allows; elsewhere the library's edges serve.
    // Opened once the first frame is up: the player cannot have clicked before it.
    private X11RawButtons? _rawButtons;
    private bool _rawButtonsHeard;
    private int _libraryPressesUnheard;
    private bool _inBackground;
    private WindowMemory? _memory;
    private readonly Controls.ControlsReader _controls = new();

    /// <summary>The sound device, silenced while the window is in the background when the setting asks for it.</summary>
    public Audio.RaylibAudioBackend? Audio { get; set; }

    public int FramesRun { get; private set; }

    private readonly YoungGarbage _youngGarbage = new();
    /// <summary>Frame figures, recorded when --perf asked for them.</summary>
    public FramePerf? Perf { get; set; }
    /// <summary>When set, every frame advances the game by this much instead of the real frame time.</summary>
    public float? FixedStep { get; set; }

    private GameWindow(GameHost host, TextureStore textures, FontAtlas font)
    {
        _host = host;
        _textures = textures;
        _font = font;
        _renderer = new SceneRenderer(textures, font);
    }

    /// <summary>Opens the window, still empty; null when it opened, else the reason it could not.</summary>
    public static string? OpenDisplay((int w, int h)? size)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: edges are smooth because every shape is drawn from anti-aliased,
        // mipmapped pictures, and screenshots (drawn into a texture) must look like the window.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        try
        {
            Raylib.InitWindow(size?.w ?? DefaultWidth, size?.h ?? DefaultHeight, "Paddock");
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return $"The window could not be opened: the graphics library is missing ({ex.Message}).";
        }
        if (!Raylib.IsWindowReady())
            return "The window could not be opened: no usable display or OpenGL driver was found.";
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        return null;
    }

    /// <summary>Closes a window opened by <see cref="OpenDisplay"/> that never became the game's.</summary>
    public static void CloseDisplay() => Raylib.CloseWindow();

    /// <summary>Makes the window opened by <see cref="OpenDisplay"/> the game's, with its pictures and font.</summary>
    public static GameWindow Open(GameHost host, SpriteArt art, FontAtlas font, Art.PixelImage icon, (int w, int h)? size, bool uncapped = false)
    {
        WindowIcon.Apply(icon);
        var memory = WindowMemory.Restore(host.Preferences, size);
        // Uncapped (for measuring): no cap here, and no vsync since the window never asks for it.
        Raylib.SetTargetFPS(uncapped ? 0 : Application.TargetFrameRate > 0 ? Application.TargetFrameRate : 60);

        // Glyphs and pictures share the atlas; each managed copy goes once it is in its page.
        var textures = new TextureStore(art.TakePictures(), font.PendingPictures);
        font.Attach(textures.Atlas);
        textures.GlyphSizes = () => font.GlyphSizes;
        var window = new GameWindow(host, textures, font) { _memory = memory };
        host.Localization.LanguageChanged += window.LoadLanguageGlyphs;
        StartupTimeline.Mark("window ready, with its atlas page");
        Log.Info($"Window open: {textures.Count} sprites (each goes into the atlas when first drawn), {font.GlyphCount} glyphs; "
            + $"{Environment.WorkingSet / 1048576} MB in use.");
        return window;
    }

    /// <summary>A new language's glyphs in one batch, rather than text by text as they are first drawn.</summary>
    private void LoadLanguageGlyphs() => _font.EnsureGlyphs(string.Concat(_host.Localization.TextsOf(_host.Localization.CurrentLanguage)));

    /// <summary>Runs frames until the window closes, the game quits or the frame limit is reached.</summary>
    public void Run(int? frameLimit)
    {
        while (!Raylib.WindowShouldClose())
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            Perf?.BeginFrame(_host.Scenes.ActiveSceneName, _host.Time.UnscaledTime);
            // Keys and the pad become the game's actions; Esc (B) is the phone's back key among them.
            _controls.Read(_host.Actions);
            TrackBackground();
            _memory?.Track();
            _youngGarbage.Track();

            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            ReadButton();
            _host.Pointer.SetRaw(box.ToReference(Raylib.GetMousePosition()), _button.Next());
            _host.Pointer.AddWheel(Raylib.GetMouseWheelMove());
            _host.Step(FixedStep ?? Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameTime));
            FramesRun++;
            Perf?.EndUpdate();

            bool last = _host.QuitRequested || (frameLimit.HasValue && FramesRun >= frameLimit.Value);
            Present(box, last);
            Perf?.EndFrame();
            if (FramesRun == 1)
            {
                StartupTimeline.Mark("first frame shown");
                LogFirstFrame();
                _rawButtons = X11RawButtons.TryOpen();
                if (_rawButtons != null) Log.Info("Mouse clicks are counted one by one through the X input extension.");
            }
            if (_host.QuitRequested) break;
            if (frameLimit.HasValue && FramesRun >= frameLimit.Value) break;
        }
        // Only a run that ends normally leaves its window's place with the settings.
        _memory?.Keep();
    }

    /// <summary>How long the player waited for the first picture: bench/startup-memory.sh reads it.</summary>
    private static void LogFirstFrame()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        Log.Info($"First frame shown {(DateTime.Now - self.StartTime).TotalSeconds:F2} s after the process started.");
    }

    private void ReadButton()
    {
        if (_rawButtons != null)
        {
            var (presses, releases) = _rawButtons.Take();
            _rawButtonsHeard |= presses > 0;
            // A display that never sends these events for the device in use (some remote or nested
            // servers) would leave the game deaf: after two presses only the library saw, it serves.
            if (!_rawButtonsHeard && Raylib.IsMouseButtonPressed(MouseButton.Left) && ++_libraryPressesUnheard >= 2)
            {
                Log.Warning("The X input extension sends no mouse button events here; clicks are read once a frame.");
                _rawButtons.Dispose();
                _rawButtons = null;
                _button.Read(0, 0, Raylib.IsMouseButtonDown(MouseButton.Left));
                return;
            }
            _button.Read(presses, releases, _rawButtons.Held);
        }
        else
        {
            _button.Read(Raylib.IsMouseButtonPressed(MouseButton.Left) ? 1 : 0, Raylib.IsMouseButtonReleased(MouseButton.Left) ? 1 : 0,
                Raylib.IsMouseButtonDown(MouseButton.Left));
        }
    }

    private void TrackBackground()
    {
        // Only a minimised window is in the background: an unfocused one is still on screen and playing.
        bool background = Raylib.IsWindowMinimized();
        if (Audio != null) Audio.SilencedInBackground = BackgroundMute.Silences(Raylib.IsWindowFocused(), background, _host.Preferences);
        if (background == _inBackground) return;
        _inBackground = background;
        if (background) _host.GoBackground();
        else _host.GoForeground();
    }

    private void Present(Letterbox box, bool last)
    {
        bool visible = !Raylib.IsWindowMinimized();
        // Whole pixels, so edges stay sharp and the picture's rectangle is exact.
        int x = (int)MathF.Round(box.X), y = (int)MathF.Round(box.Y);
        int w = Math.Max(1, (int)MathF.Round(box.Width)), h = Math.Max(1, (int)MathF.Round(box.Height));
        Raylib.BeginDrawing();
        _textures.NextFrame();
        LetterboxBars.Draw(box, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _textures.Disc);
        // Straight into the window at its own scale: no picture in between to copy.
        if (visible) _renderer.Draw(_host, x, y, w / (float)Screen.Width, window: true);
        Perf?.EndDraw();
        if (last && visible && KeepLastFrame) _lastFrame = CaptureWindow(x, y, w, h);
        Raylib.EndDrawing();
    }

    /// <summary>Keep the last frame as the window showed it, for <see cref="SaveWindowScreenshot"/>.</summary>
    public bool KeepLastFrame { get; set; }
    private (byte[] rgba, int w, int h)? _lastFrame;

    /// <summary>The letterboxed picture from the frame being drawn, top row first.</summary>
    private static unsafe (byte[], int, int) CaptureWindow(int x, int y, int w, int h)
    {
        int sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
        // Read before the buffers are swapped; the screen comes top row first.
        byte* screen = Rlgl.ReadScreenPixels(sw, sh);
        try
        {
            var rgba = new byte[w * h * 4];
            int cols = Math.Max(0, Math.Min(w, sw - x));
            for (int row = 0; row < h && y + row < sh; row++)
                new ReadOnlySpan<byte>(screen + ((y + row) * sw + x) * 4, cols * 4).CopyTo(rgba.AsSpan(row * w * 4));
            return (rgba, w, h);
        }
        finally
        {
            Raylib.MemFree(screen);
        }
    }

    /// <summary>
    /// Writes the last frame at the reference resolution, independent of the window's size: the
    /// frame is drawn once more, at 1080x1920, for the file.
    /// </summary>
    public unsafe bool SaveScreenshot(string path)
    {
        RenderTexture2D full = default;
        void* pixels = null;
        try
        {
            full = ColorTarget.Load(Screen.Width, Screen.Height);
            Raylib.BeginTextureMode(full);
            _renderer.Draw(_host, 1f);
            Raylib.EndTextureMode();
            var texture = full.Texture;
            pixels = Rlgl.ReadTexturePixels(texture.Id, texture.Width, texture.Height, texture.Format);
            // The target goes before the file is encoded: holding both would be the run's memory peak.
            Raylib.UnloadRenderTexture(full);
            full = default;
            // Render targets are stored bottom row first.
            return pixels != null && WritePng(path, new ReadOnlySpan<byte>(pixels, texture.Width * texture.Height * 4), texture.Width, texture.Height, bottomUp: true);
        }
        catch (InvalidOperationException ex)
        {
            Log.Error($"Screenshot '{path}' failed: {ex.Message}");
            return false;
        }
        finally
        {
            if (full.Id != 0) Raylib.UnloadRenderTexture(full);
            if (pixels != null) Raylib.MemFree(pixels);
        }
    }

    /// <summary>Writes the last frame as the window showed it (inside the bars, at the window's scale).</summary>
    public bool SaveWindowScreenshot(string path) => _lastFrame is { } f && WritePng(path, f.rgba, f.w, f.h, bottomUp: false);

    private static bool WritePng(string path, ReadOnlySpan<byte> rgba, int width, int height, bool bottomUp)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            using var file = File.Create(path);
            PngEncoder.Write(file, rgba, width, height, bottomUp);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot '{path}' failed: {ex.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        _host.Localization.LanguageChanged -= LoadLanguageGlyphs;
        _rawButtons?.Dispose();
        _renderer.Dispose();
        _textures.Dispose();
        Raylib.CloseWindow();
    }
}
