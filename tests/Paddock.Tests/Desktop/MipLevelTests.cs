using Paddock.Desktop.Rendering;

namespace Paddock.Tests.Desktop;

public class MipLevelTests
{
    private static MipLevel Filled(int x, int y, int w, int h, Func<int, int, byte> value)
    {
        var rgba = new byte[w * h * 4];
        for (int j = 0; j < h; j++)
        for (int i = 0; i < w; i++)
            for (int c = 0; c < 4; c++) rgba[(j * w + i) * 4 + c] = value(x + i, y + j);
        return new MipLevel(rgba, x, y, w, h);
    }

    [Theory]
    // Aligned cells halve exactly; a cell starting or ending on an odd texel keeps the texel it half covers.
    [InlineData(8, 4, 16, 12, 4, 2, 8, 6)]
    [InlineData(3, 5, 4, 4, 1, 2, 3, 3)]
    [InlineData(0, 0, 1, 1, 0, 0, 1, 1)]
    [InlineData(6, 2, 3, 1, 3, 1, 2, 1)]
    public void The_next_level_covers_the_cells_texels_at_half_size(int x, int y, int w, int h, int hx, int hy, int hw, int hh)
    {
        var half = Filled(x, y, w, h, (_, _) => 200).Half();
        Assert.Equal((hx, hy, hw, hh), (half.X, half.Y, half.Width, half.Height));
        Assert.Equal(hw * hh * 4, half.Rgba.Length);
    }

    [Fact]
    public void Each_texel_is_the_rounded_mean_of_the_four_above_it_with_outside_texels_transparent()
    {
        // A 4-aligned cell: every level-1 texel comes from the cell itself.
        var level0 = Filled(4, 0, 4, 2, (px, py) => (byte)(px * 10 + py * 3));
        var level1 = level0.Half();
        for (int i = 0; i < 2; i++)
        {
            int px = 4 + 2 * i;
            int sum = (px * 10) + (px + 1) * 10 + (px * 10 + 3) + ((px + 1) * 10 + 3);
            Assert.Equal((byte)((sum + 2) / 4), level1.Rgba[i * 4]);
        }
        // From an odd origin the first texel half reaches outside: that half counts as transparent, never as a neighbour.
        var odd = Filled(1, 0, 1, 2, (_, _) => 255).Half();
        Assert.Equal((0, 1), (odd.X, odd.Width));
        Assert.All(odd.Rgba, v => Assert.Equal(128, v));
    }

    [Fact]
    public void A_flat_picture_stays_the_same_colour_down_the_chain()
    {
        var level = Filled(0, 0, 64, 32, (_, _) => 173);
        for (int k = 0; k < 5; k++) level = level.Half();
        Assert.Equal((2, 1), (level.Width, level.Height));
        Assert.All(level.Rgba, v => Assert.Equal(173, v));
    }
}
