/*
 * Lets the driver win the first level, then follows the clear popup through its parade of animal
 * icons and checks where its button sits. The order matters: the icons are counted during the
 * parade, and the layout is measured only after they have settled.
 */
using Paddock.Engine;
using Paddock.Game.Core.Save;
using Paddock.Game.Level.End;
using Paddock.Game.Widgets;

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
        // Adds up the inner counts of the nested dictionaries, giving the number of animals over
        // all kinds.
        int won = PlayDataManager.i.totalGetAnimals.Values.Sum(l => l.Values.Sum());
        Assert.Equal(2, won);
        Assert.True(page!.getAnimalPop!.ActiveInHierarchy);
        // Waits one step more than there are animals, so three steps for two sheep.
        run.Host.StepSeconds(ClearPopup.ParadeStep * (won + 1));
        Assert.Equal(new[] { "sheep", "sheep" }, page.animalGroup!.Children.Select(c => c.GameObject.Name));
        Assert.All(page.animalGroup.Children, c => Assert.True(c.GameObject.ActiveInHierarchy));
        // The extra seconds show that no third icon follows and that the icons come to rest at
        // full scale.
        run.Host.StepSeconds(5f);
        Assert.Equal(2, page.animalGroup.ChildCount);
        Assert.All(page.animalGroup.Children, c => Assert.Equal(1f, c.LocalScale.X, 2));

        // The way back sits clear of the parade and the coins, inside the page.
        var ok = (RectTransform)page.btnOkObj!.Transform;
        Assert.True(ok.GameObject.ActiveInHierarchy);
        var panel = (RectTransform)page.Transform.Find(PagePop.PanelName)!;
        foreach (var icon in page.animalGroup.Children.Cast<RectTransform>())
            Assert.False(ScreenBounds.Overlap(ok, icon), "the button covers an animal icon");
        Assert.False(ScreenBounds.Overlap(ok, (RectTransform)page.textWithAnimalCoin!.Transform), "the button covers the coins");
        Assert.True(ScreenBounds.Inside(ok, panel), "the button leaves the page");
    }
}
