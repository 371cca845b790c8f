using System.Numerics;
using Paddock.Desktop.Window;

namespace Paddock.Tests.Desktop;

public class LetterboxTests
{
    [Theory]
    // window w, h → box x, y, width, height
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1600, 900, 546.875f, 0, 506.25f, 900)]   // wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]            // tall: bars top and bottom
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    public void Keeps_nine_by_sixteen_centred(int w, int h, float x, float y, float bw, float bh)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal(x, box.X, 3);
        Assert.Equal(y, box.Y, 3);
        Assert.Equal(bw, box.Width, 3);
        Assert.Equal(bh, box.Height, 3);
    }

    [Theory]
    // window size, mouse in the window → reference pixels (origin bottom-left, Y up)
    [InlineData(540, 960, 0, 0, 0, 1920)]
    [InlineData(540, 960, 540, 960, 1080, 0)]
    [InlineData(540, 960, 270, 480, 540, 960)]
    [InlineData(1600, 900, 800, 450, 540, 960)]
    [InlineData(1600, 900, 546.875f, 900, 0, 0)]
    [InlineData(1600, 900, 100, 450, -953.33f, 960)]     // on a bar: outside the screen, never clamped onto a button
    [InlineData(540, 1200, 0, 120, 0, 1920)]
    public void Maps_the_mouse_through_the_bars(int w, int h, float mx, float my, float rx, float ry)
    {
        var p = Letterbox.Fit(w, h).ToReference(new Vector2(mx, my));
        Assert.Equal(rx, p.X, 1);
        Assert.Equal(ry, p.Y, 1);
    }

    [Fact]
    public void A_window_without_a_display_is_refused_before_opening()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.NotNull(DisplayCheck.Problem(_ => null));
        Assert.NotNull(DisplayCheck.Problem(_ => ""));
        Assert.Null(DisplayCheck.Problem(name => name == "DISPLAY" ? ":99" : null));
        Assert.Null(DisplayCheck.Problem(name => name == "WAYLAND_DISPLAY" ? "wayland-0" : null));
    }
}
