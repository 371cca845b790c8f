/*
 * Guards against ranch levels that look alike. For each animal kind the figure is drawn once,
 * every level is rendered from it, and each pair of levels must differ in more than 4 % of the
 * pixels that either one covers.
 */
using Paddock.Desktop.Art;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Tests.Desktop;

public class RanchAnimalArtTests
{
    // The share of the picture whose colour plainly changes between two levels of a kind.
    private static float ChangedShare(Canvas32 a, Canvas32 b)
    {
        int changed = 0, covered = 0;
        for (int i = 0; i < a.Pixels.Length; i += 4)
        {
            // Pixels mostly transparent in both pictures stay out of the total, so a wide empty
            // margin cannot dilute the share. A pixel solid in just one of them still counts.
            if (a.Pixels[i + 3] < 0.5f && b.Pixels[i + 3] < 0.5f) continue;
            covered++;
            float diff = 0;
            // The largest difference of the four channels decides, alpha included, so a changed
            // outline counts like a changed colour.
            for (int k = 0; k < 4; k++) diff = MathF.Max(diff, MathF.Abs(a.Pixels[i + k] - b.Pixels[i + k]));
            if (diff > 0.1f) changed++;
        }
        return changed / (float)covered;
    }

    [Theory]
    [InlineData("sheep")]
    [InlineData("pig")]
    [InlineData("cow")]
    [InlineData("unicorn")]
    public void Every_level_of_a_kind_looks_unlike_every_other(string kind)
    {
        var figure = AnimalArt.Draw(kind, 0);
        var levels = Enumerable.Range(1, RanchSpriteKeys.LevelCount(kind)).Select(l => RanchAnimalArt.Level(figure, kind, l)).ToArray();
        for (int a = 0; a < levels.Length; a++)
            for (int b = a + 1; b < levels.Length; b++)
            {
                float share = ChangedShare(levels[a], levels[b]);
                Assert.True(share > 0.04f, $"{kind} levels {a + 1} and {b + 1} differ in only {share:P1} of the picture");
            }
    }
}
