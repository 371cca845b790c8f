using Paddock.Engine;
using Paddock.Game.Play;

namespace Paddock.Game.Level.Scene;

/// <summary>
/// Preview scenes of the board's own effects: the idle hint's pulse and the free shuffle, built with
/// the level scene's builder.
/// </summary>
public static class BoardGallery
{
    public const string Hint = "Gallery/Hint";
    public const string Shuffle = "Gallery/Shuffle";

    public static readonly string[] Names = [Hint, Shuffle];

    // No swap of these pieces lines three up, and no line stands ready: the board shuffles at once.
    private const string StuckMap =
        "2,4,4,3,2,1\n" +
        "3,4,2,1,5,5\n" +
        "5,3,2_o,4,3,3\n" +
        "2,1,5,2_o,4,5\n" +
        "5,4,2,2,3,1\n" +
        "2,3,1,3,1,2\n";

    public static void Register(GameHost host)
    {
        // The preview board has moves: a few seconds after the pop-in the best of them pulses.
        host.Scenes.Register(Hint, () => InGameSceneBuilder.Build(InGameSceneBuilder.PreviewPreset()));
        host.Scenes.Register(Shuffle, () => InGameSceneBuilder.Build(StuckPreset()));
    }

    public static LevelPreset StuckPreset() => new()
    {
        gameMode = InGameManager.GameMode.normal,
        mapCSV = StuckMap,
        turnLimit = 30,
        // A target no move reaches keeps the preview playing.
        targetPieceDic = new() { [Target.PieceLevel.level8] = 1 },
    };
}
