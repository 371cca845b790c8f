namespace Paddock.Desktop.Art;

/// <summary>
/// Generates every picture of the game at start-up; nothing is read from disk. Keys (see <see cref="SpriteKeys"/>):
/// <list type="bullet">
/// <item>"Temp/emboss/level{L}/level{L}{,_w,_h,_wh}_0{q}": piece quarters, L 1..8, q 1..4 (TL, TR, BL, BR); 75 × 75 units
/// at 2 px per unit (150 × 150 px), pivot in the centre.</item>
/// <item>"Board/piece_corner/level{L}_0{q}": the body under quarter q's outer corner with the "wh" notch closed, drawn
/// over it where four joined quarters meet (a 2 × 2 block); 30 × 30 units, pivot in the centre.</item>
/// <item>"Board/piece/level{L}": a whole unjoined piece, 150 × 150 units (300 px), for icons.</item>
/// <item>"Board/glow/{none,w,h,wh}_0{q}": white flash over a quarter of the same variant (any level); 75 × 75 units.</item>
/// <item>"Board/rock/ground" and "Board/rock/1".."5": the rock's ground patch and the rock by remaining hit points; 150 × 150 units.</item>
/// <item>"Board/cage/back", "front", "cap", "shadow": the crate layers (back and shadow behind the piece, front and cap over it); 150 × 150 units.</item>
/// <item>"Board/house": the barn that sits on a house piece; pivot at the foot of its walls.</item>
/// <item>"Board/animal/{sheep,pig,cow,unicorn}/{idle,walk1,walk2}": figures facing left, pivot at the feet.</item>
/// <item>"Board/tile_light", "Board/tile_dark": cell tiles (150 units, opaque); "Board/backdrop": nine-slice patch behind the board.</item>
/// <item>"Title/sky" (stretch to the screen), "Title/cloud1", "Title/cloud2", "Title/hills", "Title/logo" (sign with the word),
/// "Title/logo_panel" (the sign alone).</item>
/// <item>"UI/panel" (nine-slice), "UI/ribbon", "UI/button_green", "UI/icon_coin", "UI/icon_jewel", "UI/icon_heart".</item>
/// </list>
/// Every image carries its pivot and pixels per reference unit; <see cref="PixelImage.ToSpriteInfo"/> gives the engine's record.
/// </summary>
public static class SpriteFactory
{
    /// <summary>Every sprite by key. Independent jobs run side by side, so start-up pays roughly for the slowest one.</summary>
    public static IReadOnlyDictionary<string, PixelImage> BuildAll() => BuildAll((_, image) => image);

    /// <summary>Every sprite by key, each passed through <paramref name="finish"/> by the job that painted it.</summary>
    public static IReadOnlyDictionary<string, T> BuildAll<T>(Func<string, PixelImage, T> finish)
    {
        var sprites = new System.Collections.Concurrent.ConcurrentDictionary<string, T>(StringComparer.Ordinal);
        var jobs = PieceArt.Jobs().Concat(BoardArt.Jobs()).Concat(AnimalArt.Jobs()).Concat(TitleArt.Jobs()).Concat(UiArt.Jobs()).Concat(EffectArt.Jobs()).Concat(PopupArt.Jobs())
            .Concat(HudArt.Jobs()).Concat(LevelEndArt.Jobs()).Concat(LobbyArt.Jobs())
            .Concat(RanchAnimalArt.Jobs()).Concat(RanchBuildingArt.Jobs()).Concat(TutorialArt.Jobs())
            .Concat(EconomyArt.Jobs()).ToList();
        // The slow picture jobs (the hills and the signs) go first so they do not finish last.
        jobs.Reverse();
        var balanced = System.Collections.Concurrent.Partitioner.Create(jobs, loadBalance: true);
        Parallel.ForEach(balanced, job => job((key, image) => sprites[key] = finish(key, image)));
        return new SortedDictionary<string, T>(sprites, StringComparer.Ordinal);
    }
}
