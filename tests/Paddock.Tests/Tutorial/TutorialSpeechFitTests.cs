/*
 * Lays out every dialogue term of the tutorial table against the measured size of a live speech
 * box, once per language, and fails with the keys that overflow. The box comes from a running
 * tutorial scene, so the check follows the layout the game builds.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Tests.Desktop;
using Paddock.Game.App;
using Paddock.Game.Core.Tables;
using Paddock.Game.Tutorial;

namespace Paddock.Tests.Tutorial;

/// <summary>Every line the guide says fits her speech box, in each language, with the shipped font.</summary>
public class TutorialSpeechFitTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void Every_tutorial_line_fits_the_speech_box(string language)
    {
        using var host = new GameHost(new GameHostOptions { RandomSeed = 1 });
        GameBoot.Prepare(host);
        Localization.CurrentLanguage = language;
        host.Scenes.LoadNow(TutorialGallery.Hand(1));
        // A missing manager gives null, and null > 0 is false, so the wait covers both no manager
        // and no box yet.
        Assert.True(host.StepUntil(() => TutorialManager.Existing?.textboxList.Count > 0, 400), "no speech box was shown");
        var text = TutorialManager.Existing!.textboxList.Last().Transform.GetChild(0).GameObject.GetComponent<Text>()!;
        var box = new Vector2(text.RectTransform.Rect.Width, text.RectTransform.Rect.Height);

        var overflowing = GameTables.Shared.tutorialTable
            .Select(r => "Dialogue/" + r["Dialogue"])
            .Where(key => !ShippedFont.Fits(ShippedFont.Layout(Localization.Translate(key), text, box), box))
            .ToList();
        Assert.Empty(overflowing);
    }
}
