using System.Numerics;
using Paddock.Engine;
using Paddock.Game;
using Paddock.Game.Level;

namespace Paddock.Tests.Tutorial;

/// <summary>The clear popup at the end of the tutorial's first level.</summary>
public class TutorialClearPopupTests
{
    [Fact]
    public void Winning_the_first_level_parades_one_icon_per_sheep_won_in_plain_sight()
    {
        using var run = new TutorialDriver();
        ClearPopup? page = null;
        run.RunUntil(() => (page = GameObject.FindObjectOfType<ClearPopup>()) != null);
        int won = PlayDataManager.i.totalGetAnimals.Values.Sum(l => l.Values.Sum());
        Assert.Equal(2, won);
        Assert.True(page!.getAnimalPop!.ActiveInHierarchy);
        run.Host.StepSeconds(ClearPopup.ParadeStep * (won + 1));
        Assert.Equal(new[] { "sheep", "sheep" }, page.animalGroup!.Children.Select(c => c.GameObject.Name));
        Assert.All(page.animalGroup.Children, c => Assert.True(c.GameObject.ActiveInHierarchy));
        run.Host.StepSeconds(5f);
        Assert.Equal(2, page.animalGroup.ChildCount);
        Assert.All(page.animalGroup.Children, c => Assert.Equal(1f, c.LocalScale.X, 2));

        // The way back sits clear of the parade and the coins, inside the page.
        var ok = (RectTransform)page.btnOkObj!.Transform;
        Assert.True(ok.GameObject.ActiveInHierarchy);
        var panel = (RectTransform)page.Transform.Find(PagePop.PanelName)!;
        foreach (var icon in page.animalGroup.Children.Cast<RectTransform>())
            Assert.False(Overlap(ok, icon), "the button covers an animal icon");
        Assert.False(Overlap(ok, (RectTransform)page.textWithAnimalCoin!.Transform), "the button covers the coins");
        Assert.True(Inside(ok, panel), "the button leaves the page");
    }

    private static (Vector2 min, Vector2 max) Bounds(RectTransform rect)
    {
        var c = rect.WorldCorners();
        return (Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])), Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3])));
    }

    private static bool Overlap(RectTransform a, RectTransform b)
    {
        var (amin, amax) = Bounds(a);
        var (bmin, bmax) = Bounds(b);
        return amin.X < bmax.X && bmin.X < amax.X && amin.Y < bmax.Y && bmin.Y < amax.Y;
    }

    private static bool Inside(RectTransform inner, RectTransform outer)
    {
        var (imin, imax) = Bounds(inner);
        var (omin, omax) = Bounds(outer);
        return imin.X >= omin.X && imin.Y >= omin.Y && imax.X <= omax.X && imax.Y <= omax.Y;
    }
}
