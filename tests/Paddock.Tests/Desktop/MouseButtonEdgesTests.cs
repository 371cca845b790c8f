using System.Numerics;
using Paddock.Desktop.Window;
using Paddock.Engine;

namespace Paddock.Tests.Desktop;

public class MouseButtonEdgesTests
{
    [Theory]
    // readings a frame ("presses,releases,held") → the finger's state handed over frame by frame (1 down, 0 up)
    [InlineData("1,1,0 0,0,0", "10")]                                // a click inside one frame
    [InlineData("2,2,0 0,0,0 0,0,0 0,0,0 0,0,0", "10100")]            // two clicks inside one slow frame
    [InlineData("1,0,1 0,0,1 0,0,1 0,1,0 0,0,0", "11100")]            // a press held over frames
    [InlineData("0,0,1 0,0,0", "10")]                                // only the held state seen
    [InlineData("0,1,0 0,0,0", "10")]                                // only the release seen
    [InlineData("1,0,1 1,1,1 0,0,1 0,1,0", "1010")]                  // lifted and pressed again within a frame
    [InlineData("1,0,1 1,0,1 0,0,1", "101")]                         // a press while held: the release between went unseen
    [InlineData("10,10,0 0,0,0 0,0,0 0,0,0 0,0,0 0,0,0 0,0,0 0,0,0 0,0,0", "101010100")] // a burst: the newest clicks
    public void Every_edge_reaches_the_finger_as_its_own_frame(string readings, string expected)
    {
        var edges = new MouseButtonEdges();
        var handed = "";
        foreach (var reading in readings.Split(' '))
        {
            var f = reading.Split(',').Select(int.Parse).ToArray();
            edges.Read(f[0], f[1], f[2] == 1);
            handed += edges.Next() ? '1' : '0';
        }
        Assert.Equal(expected, handed);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1f / 400f)]
    public void Two_quick_clicks_within_one_frame_click_a_button_twice(float frameTime)
    {
        var host = new GameHost();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var go = GameObject.CreateUI("Button", canvas.Transform);
        go.RectTransform.SizeDelta = new Vector2(300, 120);
        go.AddComponent<Image>();
        int clicks = 0;
        go.AddComponent<Button>().AddListener(() => clicks++);
        var edges = new MouseButtonEdges();
        host.Step(frameTime);
        edges.Read(2, 2, false);
        for (int frame = 0; frame < 6; frame++)
        {
            host.Pointer.SetRaw(new Vector2(540, 960), edges.Next());
            host.Step(frameTime);
            edges.Read(0, 0, false);
        }
        Assert.Equal(2, clicks);
    }
}
