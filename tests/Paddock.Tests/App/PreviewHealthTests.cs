using System.Numerics;
using Paddock.Desktop.Window;
using Paddock.Engine;
using Paddock.Tests.Desktop;
using Paddock.Game.App;
using Paddock.Game.Core.Art;

namespace Paddock.Tests.App;

/// <summary>
/// Every registered preview, in each language, opens cleanly once its page has come to rest: nothing logged
/// as a warning or error, every picture it names is painted, everything it shows lies on the letterboxed
/// screen of a small phone-shaped and a wide window, and every text fits its box with the shipped font.
/// </summary>
public class PreviewHealthTests
{
    private static readonly (int Width, int Height)[] Windows = [(540, 960), (1600, 900)];

    public static TheoryData<string, string> EveryPreviewInEachLanguage()
    {
        var data = new TheoryData<string, string>();
        foreach (var scene in SceneRegistry.Previews)
            foreach (var language in new[] { "English", "Korean" })
                data.Add(scene, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryPreviewInEachLanguage))]
    public void A_preview_opens_cleanly_on_screen_with_every_picture_and_text_in_place(string scene, string language)
    {
        using var host = new GameHost(new GameHostOptions { RandomSeed = 1 });
        GameBoot.Prepare(host);
        Localization.CurrentLanguage = language;
        host.Scenes.LoadNow(scene);
        host.StepSeconds(3.5f);

        var faults = Faults(host);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_checks_catch_a_warning_a_missing_picture_a_cut_off_button_and_an_overflowing_text()
    {
        using var host = new GameHost();
        var canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
        canvas.RectTransform.Stretch();
        var button = GameObject.CreateUI("HalfOff", canvas.Transform).AddComponent<Image>();
        button.SpriteKey = SpriteKeys.ButtonGreen;
        button.RectTransform.AnchoredPosition = new Vector2(-540, 0); // straddles the left edge
        var ghost = GameObject.CreateUI("Ghost", canvas.Transform).AddComponent<Image>();
        ghost.SpriteKey = "No/such/picture";
        ghost.RaycastTarget = false;
        var label = GameObject.CreateUI("Label", canvas.Transform).AddComponent<Text>();
        label.Content = "far too many words for a box this small";
        label.AutoShrink = false;
        label.RectTransform.SizeDelta = new Vector2(60, 40);
        var parked = GameObject.CreateUI("Parked", canvas.Transform).AddComponent<Image>();
        parked.RectTransform.AnchoredPosition = new Vector2(0, -1500); // wholly below the screen: hidden, not cut off
        Log.Warning("something went amiss");
        host.Step(1 / 60f);

        var faults = Faults(host);
        Assert.Contains(faults, f => f.Contains("something went amiss"));
        Assert.Contains(faults, f => f.Contains("no picture for No/such/picture"));
        Assert.Contains(faults, f => f.StartsWith("Canvas/HalfOff") && f.Contains("leaves the screen"));
        Assert.Contains(faults, f => f.StartsWith("Canvas/Label") && f.Contains("overflows"));
        Assert.Equal(4, faults.Count);
    }

    /// <summary>Everything wrong with what the host shows now, one line each.</summary>
    private static List<string> Faults(GameHost host)
    {
        var faults = new List<string>();
        faults.AddRange(Log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => $"logged: {l.Text}"));

        var shown = ShownGraphics(host).ToList();
        var keys = shown.OfType<Image>().Select(i => i.SpriteKey)
            .Concat(host.RootObjects.SelectMany(r => r.GetComponentsInChildren<SpriteRenderer>())
                .Where(s => s.GameObject.ActiveInHierarchy && s.Color.A > 0).Select(s => s.SpriteKey));
        faults.AddRange(keys.Where(k => !string.IsNullOrEmpty(k) && !SpriteKeyArtTests.Painted.Value.Contains(k!)).Distinct().Select(k => $"no picture for {k}"));

        foreach (var g in shown)
        {
            var (min, max) = Bounds(g.RectTransform);
            // What is read or touched must be whole; scenery (clouds, hills, rays, the guide peeking in) may run past an edge.
            foreach (var (w, h) in Windows)
                if ((g is Text || g.RaycastTarget) && OnScreenCanvas(g) && Shows(Letterbox.Fit(w, h), min, max) && !InsideTheBox(Letterbox.Fit(w, h), min, max))
                {
                    faults.Add($"{Path(g)} at {min}–{max} leaves the screen in a {w} × {h} window");
                    break;
                }
            if (g is Text text && text.Content.Length > 0 && !ShippedFont.Fits(ShippedFont.Layout(text), new Vector2(text.RectTransform.Rect.Width, text.RectTransform.Rect.Height)))
                faults.Add($"{Path(g)} overflows its box: \"{text.Content}\"");
        }
        return [.. faults.Distinct()];
    }

    /// <summary>The graphics of the canvases a player can see: active, not clear, with an area, and not clipped away by a mask.</summary>
    private static IEnumerable<Graphic> ShownGraphics(GameHost host) =>
        Canvas.InDrawOrder()
            .SelectMany(c => c.GameObject.GetComponentsInChildren<Graphic>())
            .Where(g => g.GameObject.ActiveInHierarchy && g.EffectiveAlpha > 0.01f && g.Transform is RectTransform rt
                && rt.Rect.Width > 0 && rt.Rect.Height > 0 && !(g is Text t && t.Content.Length == 0) && !MaskedAway(g));

    /// <summary>Inside a mask only what lies within the mask's own box shows; the rest is cut off, not out of place.</summary>
    private static bool MaskedAway(Graphic g)
    {
        for (var t = g.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Mask>() != null && t is RectTransform mask)
            {
                var (min, max) = Bounds(g.RectTransform);
                var (mMin, mMax) = Bounds(mask);
                return min.X < mMin.X - 1 || min.Y < mMin.Y - 1 || max.X > mMax.X + 1 || max.Y > mMax.Y + 1;
            }
        return false;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform rt)
    {
        var c = rt.WorldCorners();
        return (Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])), Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3])));
    }

    /// <summary>The reference rectangle drawn into the window, within a pixel of the letterbox (the bars hide the rest).</summary>
    private static bool InsideTheBox(Letterbox box, Vector2 min, Vector2 max)
    {
        float s = box.Scale;
        float left = box.X + min.X * s, right = box.X + max.X * s;
        float top = box.Y + (Screen.Height - max.Y) * s, bottom = box.Y + (Screen.Height - min.Y) * s;
        return left >= box.X - 1 && right <= box.X + box.Width + 1 && top >= box.Y - 1 && bottom <= box.Y + box.Height + 1;
    }

    /// <summary>Any part within the box: a part parked wholly off the screen (a HUD part that has not slid in) is hidden, not cut off.</summary>
    private static bool Shows(Letterbox box, Vector2 min, Vector2 max)
    {
        float s = box.Scale;
        float left = box.X + min.X * s, right = box.X + max.X * s;
        float top = box.Y + (Screen.Height - max.Y) * s, bottom = box.Y + (Screen.Height - min.Y) * s;
        return right > box.X && left < box.X + box.Width && bottom > box.Y && top < box.Y + box.Height;
    }

    private static bool OnScreenCanvas(Graphic g)
    {
        for (var t = g.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } c) return c.GetRootCanvas().Mode == CanvasMode.ScreenSpace;
        return false;
    }

    private static string Path(Component c)
    {
        var names = new List<string>();
        for (var t = c.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
