/*
 * Compares what the player sees with what reacts to a touch on the lobby map. For each target,
 * SolidPoints samples the opaque pixels of its pictures and turns them into world points; the test
 * then looks for a hit at each point and accepts it only if it belongs to the target. Misses are
 * gathered and reported together, so one run shows every gap.
 */
using System.Numerics;
using Paddock.Desktop.Art;
using Paddock.Engine;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Tests.Lobby;

/// <summary>The base house, a ranch and a plot take a touch anywhere on their pictures as the window draws them.</summary>
public class TouchTargetTests
{
    /// <summary>
    /// Building all the sprites is put off until the first lookup, and the result is then shared.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, PixelImage>> Art = new(SpriteFactory.BuildAll);

    [Fact]
    public void The_map_targets_take_touches_over_the_whole_of_their_pictures()
    {
        using var run = new RanchHost(plots: [2], ranches: new RanchSetup(1, Ranch.RanchType.sheep));
        var house = GameObject.Find("Grid/GroundGroup/BaseHouseGroup")!;
        var ranch = run.Ranch(1).GameObject;
        var plot = run.Plot(2).GameObject;
        var misses = new List<string>();
        foreach (var (name, root, pictures) in new[]
                 {
                     ("base house", house, house.GetComponentsInChildren<SpriteRenderer>().Where(s => s.SpriteKey == LobbySpriteKeys.BaseHouse)),
                     ("ranch", ranch, ranch.Transform.Find("Body")!.GameObject.GetComponentsInChildren<SpriteRenderer>().Where(s => s.Name is "Pen" or "Barn")),
                     ("plot", plot, plot.GetComponents<SpriteRenderer>()),
                 })
        {
            // Without this check a renamed picture would leave nothing to sample and the test
            // would pass unnoticed.
            Assert.NotEmpty(pictures);
            foreach (var picture in pictures)
                foreach (var (world, pixel) in SolidPoints(picture))
                {
                    var screen = run.Camera.WorldToScreenPoint(world);
                    // Interface elements are asked first and the world's colliders only if none is
                    // hit, so an element lying over a picture counts as what takes the touch.
                    var hit = EventSystem.RaycastUI(screen).FirstOrDefault() ?? Physics2D.OverlapPoint(world)?.GameObject;
                    // A hit on a child of the target is accepted too; a hit on some other object
                    // is a miss and is named in the message.
                    if (hit == null || !hit.Transform.IsChildOf(root.Transform))
                        misses.Add($"{name} {picture.Name} at picture pixel {pixel} took no touch ({hit?.Name ?? "nothing"})");
                }
        }
        Assert.True(misses.Count == 0, string.Join("\n", misses));
    }

    /// <summary>World points over the solid pixels of a drawn picture, on a grid of nine by nine.</summary>
    private static IEnumerable<(Vector2 world, (int x, int y) pixel)> SolidPoints(SpriteRenderer sr)
    {
        var image = Art.Value[sr.SpriteKey!];
        var size = sr.DrawSize;
        for (int gy = 1; gy < 10; gy++)
            for (int gx = 1; gx < 10; gx++)
            {
                // Steps of a tenth leave out the outer edge: a picture 200 pixels wide is sampled
                // at x = 20, 40 and so on up to 180.
                int px = gx * image.Width / 10, py = gy * image.Height / 10;
                // Four bytes per pixel with alpha last, hence the + 3. Pixels with alpha below 200
                // are skipped, so clear corners and soft edges need not take a touch.
                if (image.Rgba[(py * image.Width + px) * 4 + 3] < 200) continue;
                // The window draws the picture around its own pivot, top row at the top.
                var local = new Vector2((px / (float)image.Width - image.Pivot.X) * size.X, (1f - py / (float)image.Height - image.Pivot.Y) * size.Y);
                // The local point is measured from the pivot in drawn units: with a pivot of 0.5,
                // a pixel a quarter of the way across lies at -0.25 of the width. The matrix then
                // adds the position, scale and rotation of the object and its parents.
                var world = Vector2.Transform(local, sr.Transform.WorldMatrix);
                yield return (world, (px, py));
            }
    }
}
