using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.BaseHouse;
using Paddock.Game.Tutorial;

namespace Paddock.Tests.Tutorial;

/// <summary>The guide's lines about the waiting animals leave the animals on their page in sight.</summary>
public class DialogueOverPageTests
{
    private static readonly AnimalCollection.AnimalKey[] MoreKinds =
    [
        AnimalCollection.AnimalKey.normal_pig, AnimalCollection.AnimalKey.normal_cow, AnimalCollection.AnimalKey.special_unicorn,
    ];

    [Theory]
    [InlineData("English", 0)]
    [InlineData("Korean", 0)]
    // Two rows of cards: the lowest row sits lowest on the page.
    [InlineData("English", 3)]
    public void The_speech_boxes_the_guide_and_the_OK_keep_off_the_waiting_animals(string language, int moreKinds)
    {
        using var run = new TutorialDriver();
        Localization.CurrentLanguage = language;
        run.RunUntil(() => TutorialManager.Existing?.TutorialNum == 6);
        // Level 1 wins sheep only; more kinds waiting fill the page with more cards.
        var waiting = PlayDataManager.i.animalCollection.fieldAnimal;
        foreach (var kind in MoreKinds.Take(moreKinds)) waiting[kind] = new Dictionary<string, int> { ["1"] = 2, ["2"] = 1 };
        var manager = TutorialManager.Existing!;
        run.RunUntil(() => manager.TutorialNum == 7 && manager.IsDialogueShown && manager.okBtn.GameObject.ActiveSelf && !manager.IsBusy);
        run.Host.StepSeconds(1f);

        var page = GameObject.FindObjectOfType<NoSuitableRanch>()!;
        Assert.False(page.GameObject.IsDestroyPending, "the waiting page closed under the lines");
        var cards = page.content!.Children.Select(c => (RectTransform)c).ToList();
        Assert.Equal(1 + 2 * moreKinds, cards.Count);

        var shown = manager.textboxList.Where(b => b.GameObject.ActiveInHierarchy && b.Alpha > 0.01f)
            .Select(b => ("speech box", b.RectTransform))
            .Append(("guide", manager.charcterRect))
            .Append(("OK", manager.okBtn.RectTransform))
            .ToList();
        Assert.Equal(2, shown.Count(s => s.Item1 == "speech box"));
        var overlaps = (from s in shown
                        from card in cards
                        where ScreenBounds.Overlap(s.Item2, card)
                        select $"{s.Item1} {Span(s.Item2)} over card {Span(card)}").ToList();
        Assert.Empty(overlaps);
        // Everything the guide shows stays on the screen.
        Assert.All(shown, s => Assert.True(Inside(s.Item2), $"{s.Item1} {Span(s.Item2)} leaves the screen"));
    }

    [Fact]
    public void A_touch_beside_the_page_reads_the_next_line_and_leaves_the_page_open()
    {
        using var run = new TutorialDriver();
        var manager = () => TutorialManager.Existing;
        run.RunUntil(() => manager() is { TutorialNum: 7, IsDialogueShown: true, IsBusy: false });
        var page = GameObject.FindObjectOfType<NoSuitableRanch>()!;
        Assert.False(page.GameObject.IsDestroyPending);
        // High above the page's panel and low below it, on the dimmed lobby (screen Y runs up): the
        // dialogue takes the touch.
        // A finger rests a few frames, as a mouse click does.
        var above = new Vector2(Screen.Width / 2f, Screen.Height - 300f);
        run.Host.PointerPress(above);
        for (int f = 0; f < 4; f++) run.Host.Step(1f / 60f);
        run.Host.PointerRelease(above);
        run.Host.Step(1f / 60f);
        Assert.False(page.GameObject.IsDestroyPending, "the touch that read the next line closed the waiting page");
        // Touches while the next line is still being shown, above and below the page.
        foreach (var y in new[] { Screen.Height - 300f, 300f })
        {
            run.Host.Tap(new Vector2(Screen.Width / 2f, y));
            Assert.False(page.GameObject.IsDestroyPending, $"a touch at {y} while the line appeared closed the waiting page");
        }
        run.Host.StepSeconds(1f);
        Assert.Equal(1, manager()!._step);
        Assert.False(page.GameObject.IsDestroyPending);
    }

    /// <summary>On the screen, but for a strip of the guide's bust that may run under its bottom edge.</summary>
    private static bool Inside(RectTransform rect)
    {
        var (min, max) = ScreenBounds.Of(rect);
        return min.X >= -1 && max.X <= Screen.Width + 1 && max.Y <= Screen.Height + 1 && min.Y >= -rect.Rect.Height * 0.2f - 1;
    }

    private static string Span(RectTransform rect)
    {
        var (min, max) = ScreenBounds.Of(rect);
        return $"({min.X:0},{min.Y:0})–({max.X:0},{max.Y:0})";
    }
}
