using System.Runtime.InteropServices;
using Raylib_cs;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls raylib does not offer: a texture with a capped chain of mipmap levels, and
/// writing a rectangle of one level. They go through the function pointers raylib loaded for its
/// own context; when those cannot be found, <see cref="Available"/> is false and callers fall back
/// to raylib's whole-texture mipmap generation.
/// </summary>
internal static unsafe class GlTextures
{
    private const int Texture2D = 0x0DE1, Rgba = 0x1908, UnsignedByte = 0x1401, Rgba8 = 0x8058;
    private const int TextureBaseLevel = 0x813C, TextureMaxLevel = 0x813D;

    private static bool _loaded;
    private static delegate* unmanaged<int, uint*, void> _genTextures;
    private static delegate* unmanaged<int, uint, void> _bindTexture;
    private static delegate* unmanaged<int, int, int, void> _texParameteri;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> _texImage2D;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> _texSubImage2D;
    // Optional (OpenGL 4.2): reserves every level at once.
    private static delegate* unmanaged<int, int, int, int, int, void> _texStorage2D;

    /// <summary>True once the window's context exists and the calls were found.</summary>
    public static bool Available
    {
        get
        {
            if (!_loaded) Load();
            return _genTextures != null && _bindTexture != null && _texParameteri != null && _texImage2D != null && _texSubImage2D != null;
        }
    }

    private static void Load()
    {
        _loaded = true;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib)) return;
        _genTextures = (delegate* unmanaged<int, uint*, void>)Pointer(lib, "glad_glGenTextures");
        _bindTexture = (delegate* unmanaged<int, uint, void>)Pointer(lib, "glad_glBindTexture");
        _texParameteri = (delegate* unmanaged<int, int, int, void>)Pointer(lib, "glad_glTexParameteri");
        _texImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Pointer(lib, "glad_glTexImage2D");
        _texSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Pointer(lib, "glad_glTexSubImage2D");
        _texStorage2D = (delegate* unmanaged<int, int, int, int, int, void>)Pointer(lib, "glad_glTexStorage2D");
    }

    /// <summary>raylib's loader keeps each GL entry point in an exported variable; read the variable.</summary>
    private static IntPtr Pointer(IntPtr lib, string name) =>
        NativeLibrary.TryGetExport(lib, name, out var variable) ? *(IntPtr*)variable : IntPtr.Zero;

    /// <summary>
    /// A new empty RGBA texture with levels 0..maxLevel and the chain capped there, reserved in one
    /// step where the driver can (level by level, it may move the whole chain as each level arrives).
    /// </summary>
    public static uint CreateEmpty(int width, int height, int maxLevel)
    {
        uint id = 0;
        _genTextures(1, &id);
        if (id == 0) return 0;
        _bindTexture(Texture2D, id);
        if (_texStorage2D != null) _texStorage2D(Texture2D, maxLevel + 1, Rgba8, width, height);
        else
            for (int level = 0; level <= maxLevel; level++)
                _texImage2D(Texture2D, level, Rgba8, Math.Max(1, width >> level), Math.Max(1, height >> level), 0, Rgba, UnsignedByte, null);
        _texParameteri(Texture2D, TextureBaseLevel, 0);
        _texParameteri(Texture2D, TextureMaxLevel, maxLevel);
        _bindTexture(Texture2D, 0);
        return id;
    }

    /// <summary>Writes the RGBA rectangle into the given level of the texture.</summary>
    public static void Write(uint texture, int level, MipLevel block)
    {
        _bindTexture(Texture2D, texture);
        fixed (byte* p = block.Rgba) _texSubImage2D(Texture2D, level, block.X, block.Y, block.Width, block.Height, Rgba, UnsignedByte, p);
        _bindTexture(Texture2D, 0);
    }
}
