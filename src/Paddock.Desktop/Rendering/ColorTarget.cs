/*
 * Builds an off-screen framebuffer with one RGBA texture through raw Rlgl calls and returns it as
 * a raylib render texture, which the caller owns.
 */
using Raylib_cs;

namespace Paddock.Desktop.Rendering;

/// <summary>A colour-only render target: the 2D scene needs no depth buffer, which would cost 8 MB at full size.</summary>
public static class ColorTarget
{
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(target.Id);
        // Null data only reserves storage, so the pixels are undefined until cleared or drawn
        // over.
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(target.Id, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(target.Id);
        // Unbinds before the throw below, so neither outcome leaves this framebuffer bound.
        Rlgl.DisableFramebuffer();
        if (!complete) throw new InvalidOperationException("The drawing target could not be created.");
        target.Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return target;
    }
}
