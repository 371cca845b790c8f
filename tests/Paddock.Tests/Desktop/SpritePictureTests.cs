/*
 * Checks that SpritePicture gives back exactly the RGBA bytes it was packed from, four to a pixel.
 * Pack checks the size and compresses, Unpack restores, and UnpackAhead prepares a result that the
 * next Unpack hands over.
 */
using System.Numerics;
using Paddock.Desktop.Rendering;

namespace Paddock.Tests.Desktop;

public class SpritePictureTests
{
    [Fact]
    public void A_packed_picture_unpacks_to_the_same_pixels_and_is_smaller()
    {
        const int w = 96, h = 64;
        var rgba = new byte[w * h * 4];
        // Mostly empty with a soft disc and a little noise, like the generated art.
        var random = new Random(7);
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            float d = MathF.Sqrt((x - 48) * (x - 48) + (y - 32) * (y - 32));
            // Alpha is 0 from 24 pixels outwards and reaches 255 about 4 pixels further in; at a
            // distance of 22 it is 2 * 64 = 128.
            byte a = (byte)Math.Clamp((int)((24 - d) * 64), 0, 255);
            int i = (y * w + x) * 4;
            // The colours are scaled by alpha: with alpha 128, red is 128 * 200 / 255 = 100.
            rgba[i] = (byte)(a * 200 / 255); rgba[i + 1] = (byte)(a * (100 + random.Next(20)) / 255); rgba[i + 2] = 0; rgba[i + 3] = a;
        }
        var picture = SpritePicture.Pack("Test/disc", w, h, rgba, new Vector4(1, 2, 3, 4), 1f, opaque: false);
        Assert.True(picture.Packed.Length < rgba.Length / 4, $"packed to {picture.Packed.Length} of {rgba.Length} bytes");
        var item = picture.Unpack();
        Assert.Equal((w, h), (item.Width, item.Height));
        Assert.Equal(rgba, item.Pixels);
    }

    /// <summary>
    /// In the first row the byte count does match, 0 * 4 * 4 = 0, so the empty size itself must be
    /// refused. In the second, 2 * 2 * 4 = 16 bytes are needed and one is missing.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0)]
    [InlineData(2, 2, 15)]
    public void Pixels_that_do_not_match_the_size_are_refused(int w, int h, int bytes) =>
        Assert.Throws<ArgumentException>(() => SpritePicture.Pack("Test/bad", w, h, new byte[bytes], Vector4.Zero, 1f, false));

    [Fact]
    public void A_picture_unpacked_ahead_is_handed_over_once_and_unpacked_afresh_after()
    {
        // The 48 bytes run from 0 to 47 * 5 = 235, so no value wraps around.
        var rgba = Enumerable.Range(0, 4 * 3 * 4).Select(i => (byte)(i * 5)).ToArray();
        var picture = SpritePicture.Pack("Test/ahead", 4, 3, rgba, Vector4.Zero, 1f, opaque: false);

        picture.UnpackAhead();
        var first = picture.Unpack();
        // The atlas takes the pixels of what it is given: a grown page asking again needs its own copy.
        var second = picture.Unpack();

        Assert.Equal(rgba, first.Pixels);
        Assert.Equal(rgba, second.Pixels);
        Assert.NotSame(first, second);
    }
}
