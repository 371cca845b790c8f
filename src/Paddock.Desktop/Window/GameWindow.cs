using Paddock.Desktop.Imaging;
using Paddock.Desktop.Rendering;
using Paddock.Engine;
using Raylib_cs;

namespace Paddock.Desktop.Window;

/// <summary>
/// The desktop window around a running host: mouse as the finger, window state as the app's
/// background/foreground/quit, and each frame the object tree drawn into the reference target
/// and letterboxed into the window.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    private const float MaxFrameTime = 0.1f;

    private readonly GameHost _host;
    private RenderTexture2D _target;
    private readonly TextureStore _textures;
    private readonly FontAtlas _font;
    private readonly SceneRenderer _renderer;
    private bool _inBackground;
    private bool _targetMipmapped;

    public int FramesRun { get; private set; }

    private GameWindow(GameHost host, TextureStore textures, FontAtlas font)
    {
        _host = host;
        _textures = textures;
        _font = font;
        _target = LoadColorTarget(Screen.Width, Screen.Height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _renderer = new SceneRenderer(textures, font);
    }

    /// <summary>A colour-only render target: the 2D scene needs no depth buffer, which would cost 8 MB.</summary>
    private static unsafe RenderTexture2D LoadColorTarget(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(target.Id);
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(target.Id, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (!complete) throw new InvalidOperationException("The drawing target could not be created.");
        target.Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return target;
    }

    /// <summary>Opens the window and loads the pictures and the font; null (with the reason) when it cannot.</summary>
    public static (GameWindow? window, string? error) Open(GameHost host, SpriteArt art, (int w, int h)? size, string fontPath)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the scene is drawn into a texture first, where it would not apply;
        // edges are smooth because every shape is drawn from anti-aliased, mipmapped textures.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        try
        {
            Raylib.InitWindow(size?.w ?? DefaultWidth, size?.h ?? DefaultHeight, "Paddock");
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return (null, $"The window could not be opened: the graphics library is missing ({ex.Message}).");
        }
        if (!Raylib.IsWindowReady())
            return (null, "The window could not be opened: no usable display or OpenGL driver was found.");
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(Application.TargetFrameRate > 0 ? Application.TargetFrameRate : 60);

        // The pictures first: once uploaded their managed copies go, before the font needs room.
        var textures = new TextureStore();
        art.Upload(textures);
        var codepoints = FontAtlas.CodepointsFor(host.Localization.AllTexts());
        var font = FontAtlas.Load(fontPath, 80, codepoints);
        var window = new GameWindow(host, textures, font);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Info($"Window open: {textures.Count} sprites, {font.GlyphCount} glyphs; {Environment.WorkingSet / 1048576} MB in use.");
        return (window, null);
    }

    /// <summary>Runs frames until the window closes, the game quits or the frame limit is reached.</summary>
    public void Run(int? frameLimit)
    {
        while (!Raylib.WindowShouldClose())
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            // Esc is the phone's back key: it answers the topmost popup or page.
            if (Raylib.IsKeyPressed(KeyboardKey.Escape)) _host.Pointer.PressBack();
            TrackBackground();

            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            _host.Pointer.SetRaw(box.ToReference(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
            _host.Pointer.AddWheel(Raylib.GetMouseWheelMove());
            _host.Step(Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameTime));
            FramesRun++;

            Present(box);
            if (_host.QuitRequested) break;
            if (frameLimit.HasValue && FramesRun >= frameLimit.Value) break;
        }
    }

    private void TrackBackground()
    {
        // Only a minimised window is in the background: an unfocused one is still on screen and playing.
        bool background = Raylib.IsWindowMinimized();
        if (background == _inBackground) return;
        _inBackground = background;
        if (background) _host.GoBackground();
        else _host.GoForeground();
    }

    private void Present(Letterbox box)
    {
        bool visible = !Raylib.IsWindowMinimized();
        if (visible)
        {
            Raylib.BeginTextureMode(_target);
            _renderer.Draw(_host);
            Raylib.EndTextureMode();
            UpdateTargetFiltering(box.Scale);
        }
        Raylib.BeginDrawing();
        LetterboxBars.Draw(box, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _textures.Disc);
        if (visible)
        {
            // Render textures are stored bottom-up: a negative source height turns it the right way.
            var source = new Rectangle(0, 0, Screen.Width, -Screen.Height);
            var dest = new Rectangle(box.X, box.Y, box.Width, box.Height);
            Raylib.DrawTexturePro(_target.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        Raylib.EndDrawing();
    }

    /// <summary>Well below half size, plain bilinear sampling skips pixels and text shimmers: use mipmaps there.</summary>
    private void UpdateTargetFiltering(float scale)
    {
        bool minified = scale < 0.45f;
        if (minified)
        {
            var texture = _target.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            _target.Texture = texture;
        }
        if (minified == _targetMipmapped) return;
        _targetMipmapped = minified;
        Raylib.SetTextureFilter(_target.Texture, minified ? TextureFilter.Trilinear : TextureFilter.Bilinear);
    }

    /// <summary>Writes the last frame at the reference resolution, independent of the window's size.</summary>
    public unsafe bool SaveScreenshot(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            var texture = _target.Texture;
            void* pixels = Rlgl.ReadTexturePixels(texture.Id, texture.Width, texture.Height, texture.Format);
            if (pixels == null) return false;
            try
            {
                using var file = File.Create(path);
                // Render targets are stored bottom row first.
                PngEncoder.Write(file, new ReadOnlySpan<byte>(pixels, texture.Width * texture.Height * 4),
                    texture.Width, texture.Height, bottomUp: true);
            }
            finally
            {
                Raylib.MemFree(pixels);
            }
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
        _font.Dispose();
        _textures.Dispose();
        Raylib.UnloadRenderTexture(_target);
        Raylib.CloseWindow();
    }
}
