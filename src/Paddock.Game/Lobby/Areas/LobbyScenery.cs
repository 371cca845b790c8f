/*
 * Fills the lobby map with sprites that take no further part in play, as far out as the camera can
 * see. Build lays meadow, tufts, gate, ponds, bushes and rocks itself and leaves the fence to
 * Fences and the trees outside it to Forest; TreeCluster works apart from it, once per area.
 * Sprite creates the objects for all of them. Flat things go on the "Background" layer with small
 * fixed orders, while standing things go on "Board" with LobbyMapLayout.DepthOrder, so the lower
 * one covers the higher. Randomness comes from seeded generators, so the same inputs give the same
 * picture.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Map;

namespace Paddock.Game.Lobby.Areas;

/// <summary>
/// The map's fixed look: meadow patches, the fenced farmland, the gate and pond, a forest border out to
/// everything the camera can show, and the tree clusters that cover closed areas.
/// </summary>
public static class LobbyScenery
{
    /// <param name="seen">Everything the camera can show: the meadow and the forest reach that far.</param>
    public static void Build(Transform grid, CameraBounds seen)
    {
        // Positions below are local to this object, while the seen bounds and the depth orders are
        // in map units; the two agree only while the grid stands unscaled at the map's origin.
        var ground = GameObject.Create("Ground", grid);
        // A fixed seed: the same meadow every visit, whatever the game's random source did before.
        var rnd = new Random(7);

        for (float y = seen.Min.Y; y < seen.Max.Y; y += 6.5f)
        {
            for (float x = seen.Min.X; x < seen.Max.X; x += 7f)
            {
                // Each patch is shifted up to 5 units right and up from its grid point, which
                // hides the regular 7 × 6.5 spacing.
                float px = x + (float)rnd.NextDouble() * 5f, py = y + (float)rnd.NextDouble() * 5f;
                Sprite(ground.Transform, "Meadow", LobbySpriteKeys.Meadow, new Vector3(px, py, 0), new Vector2(7.5f, 5f), "Background", 0);
            }
        }
        for (int i = 0; i < 70; i++)
        {
            float x = Lerp(seen.Min.X, seen.Max.X, rnd.NextDouble());
            float y = Lerp(seen.Min.Y, seen.Max.Y, rnd.NextDouble());
            // Every third one is a flower: of the 70, indexes 0, 3 … 69 give 24 flowers and 46
            // grass tufts.
            string key = i % 3 == 0 ? LobbySpriteKeys.Flowers : LobbySpriteKeys.GrassTuft;
            Sprite(ground.Transform, "Tuft", key, new Vector3(x, y, 0), new Vector2(0.9f, 0.6f), "Background", 5);
        }

        Fences(ground.Transform);
        Sprite(ground.Transform, "Gate", LobbySpriteKeys.Gate, new Vector3(0, LobbyMapLayout.FarmMax - 0.4f, 0), new Vector2(3.2f, 2.4f),
            "Board", LobbyMapLayout.DepthOrder(LobbyMapLayout.FarmMax));

        // Order 8 puts the ponds over the meadow (0) and the tufts (5), so a tuft that lands there
        // by chance stays hidden under the water.
        Sprite(ground.Transform, "Pond", LobbySpriteKeys.Pond, new Vector3(-9.5f, 13.2f, 0), new Vector2(6.5f, 3.6f), "Background", 8);
        Sprite(ground.Transform, "Pond", LobbySpriteKeys.Pond, new Vector3(10.5f, -13.4f, 0), new Vector2(5.2f, 3f), "Background", 8);
        foreach (var (x, y) in new[] { (-4.5f, 12.8f), (5.2f, 13.6f), (12.6f, 12.2f), (-13.1f, -13.4f), (-4.2f, -13.9f), (4.3f, -12.9f) })
            Sprite(ground.Transform, "Bush", LobbySpriteKeys.Bush, new Vector3(x, y, 0), new Vector2(1.6f, 1.2f), "Board", LobbyMapLayout.DepthOrder(y));
        foreach (var (x, y) in new[] { (-1.8f, -2.6f), (8.3f, 11.5f), (-11.4f, 10.9f), (1.9f, -14.2f), (13.9f, -10.8f) })
            Sprite(ground.Transform, "Rock", LobbySpriteKeys.Rock, new Vector3(x, y, 0), new Vector2(1.1f, 0.8f), "Board", LobbyMapLayout.DepthOrder(y));

        // The forest goes on with the same generator, so adding or removing a random draw above
        // moves and reshapes its trees as well.
        Forest(ground.Transform, rnd, seen);
    }

    /// <summary>A ring of trees outside the fence, thick enough that no bare edge shows at the camera's bounds.</summary>
    private static void Forest(Transform parent, Random rnd, CameraBounds seen)
    {
        var forest = GameObject.Create("Forest", parent);
        float inner = LobbyMapLayout.FarmMax + 1.4f, innerLow = LobbyMapLayout.FarmMin - 1.4f;
        for (float y = seen.Max.Y + 1f; y > seen.Min.Y - 1f; y -= 1.6f)
        {
            for (float x = seen.Min.X - 1f; x < seen.Max.X + 1f; x += 1.8f)
            {
                // Both shifts are drawn before the tests below, so a skipped spot uses up two
                // numbers and a planted one four: two shifts, the size and the kind.
                float px = x + (float)rnd.NextDouble() * 1.2f, py = y + (float)rnd.NextDouble() * 0.9f;
                // The clearance differs by side: 0.9 on the left, 2.2 on the right, 2.0 at the top
                // (1.4 + 0.6) and 1.4 at the bottom. The shifted position is tested, not the grid
                // point, so no tree's middle ends up closer than that.
                bool outside = px < LobbyMapLayout.FarmMin - 0.9f || px > LobbyMapLayout.FarmMax + 2.2f || py > inner + 0.6f || py < innerLow;
                if (!outside) continue;
                // Keep the lane to the gate open.
                if (MathF.Abs(px) < 2.2f && py > LobbyMapLayout.FarmMax) continue;
                float size = 2.2f + (float)rnd.NextDouble() * 0.8f;
                Sprite(forest.Transform, "Tree", LobbySpriteKeys.Tree(1 + rnd.Next(3)), new Vector3(px, py, 0), new Vector2(size, size * 1.15f),
                    "Board", LobbyMapLayout.DepthOrder(py));
            }
        }
    }

    private static void Fences(Transform parent)
    {
        var fences = GameObject.Create("Fences", parent);
        float min = LobbyMapLayout.FarmMin, max = LobbyMapLayout.FarmMax, step = 1.8f;
        // Pieces are placed by their middle, so the first stands half a step in and spans min to
        // min + 1.8.
        for (float x = min + step / 2; x < max; x += step)
        {
            // Top pieces whose middle is within 1.6 of the map's centre line are left out to make
            // room for the gate; the bottom row has no such gap.
            if (MathF.Abs(x) > 1.6f)
                Sprite(fences.Transform, "FenceTop", LobbySpriteKeys.FenceH, new Vector3(x, max, 0), new Vector2(step, 0.9f), "Board", LobbyMapLayout.DepthOrder(max));
            Sprite(fences.Transform, "FenceBottom", LobbySpriteKeys.FenceH, new Vector3(x, min, 0), new Vector2(step, 0.9f), "Board", LobbyMapLayout.DepthOrder(min));
        }
        for (float y = min + step / 2; y < max; y += step)
        {
            // Side pieces take their order from their own height, unlike the top and bottom rows,
            // which share one order each.
            Sprite(fences.Transform, "FenceLeft", LobbySpriteKeys.FenceV, new Vector3(min, y, 0), new Vector2(0.5f, step), "Board", LobbyMapLayout.DepthOrder(y));
            Sprite(fences.Transform, "FenceRight", LobbySpriteKeys.FenceV, new Vector3(max, y, 0), new Vector2(0.5f, step), "Board", LobbyMapLayout.DepthOrder(y));
        }
    }

    /// <summary>The trees over a closed area: a few trunks in a loose cluster, lower ones drawn over higher ones.</summary>
    public static void TreeCluster(Transform parent, int areaIndex, float areaY)
    {
        // Seeded by the area's index: an area gets the same trees each time, and different areas
        // get different seeds.
        var rnd = new Random(100 + areaIndex);
        var spots = new[] { (-1.1f, 0.9f), (0.2f, 1.1f), (1.2f, 0.7f), (-0.6f, -0.1f), (0.8f, -0.2f), (-1.3f, -0.9f), (0.1f, -0.9f), (1.3f, -1.0f) };
        foreach (var (x, y) in spots)
        {
            float jx = x + (float)(rnd.NextDouble() - 0.5) * 0.3f, jy = y + (float)(rnd.NextDouble() - 0.5) * 0.3f;
            float size = 1.7f + (float)rnd.NextDouble() * 0.5f;
            // The position is local to the parent, but the order needs the height on the map,
            // hence areaY + jy. With areaY 4, a tree at 1 gets −50 and one at −1 gets −30, so the
            // lower one is drawn over it.
            Sprite(parent, "Tree", LobbySpriteKeys.Tree(1 + rnd.Next(3)), new Vector3(jx, jy, 0), new Vector2(size, size * 1.15f),
                "Board", LobbyMapLayout.DepthOrder(areaY + jy));
        }
    }

    /// <summary>
    /// Creates one child object with a sprite; the position is relative to the parent, and the
    /// order only ranks sprites within the same layer.
    /// </summary>
    public static SpriteRenderer Sprite(Transform parent, string name, string key, Vector3 position, Vector2 size, string layer, int order)
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = position;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.SpriteKey = key;
        sr.Size = size;
        sr.SortingLayer = layer;
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>
    /// Does not clamp; the results stay within a and b here because NextDouble gives 0 up to, but
    /// not including, 1.
    /// </summary>
    private static float Lerp(float a, float b, double t) => a + (b - a) * (float)t;
}
