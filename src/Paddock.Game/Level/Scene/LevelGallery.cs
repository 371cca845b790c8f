using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Level;
using Paddock.Game.Play;

namespace Paddock.Game.Level.Scene;

/// <summary>
/// Preview scenes of the level HUD, built with the level scene's own builders: the HUD around the
/// preview board, the pause page, the end of a level as play reaches it and a board that grows.
/// </summary>
public static class LevelGallery
{
    public const string Hud = "Gallery/InGameHud";
    public const string Pause = "Gallery/PausePage";
    public const string Clear = "Gallery/ResultClear";
    public const string Fail = "Gallery/ResultFail";
    public const string Growth = "Gallery/Growth";
    public const string Effects = "Gallery/HudEffects";
    public const string HouseText = "Gallery/HouseText";

    public static readonly string[] Names = [Hud, Pause, Clear, Fail, Growth, Effects, HouseText];

    public static void Register(GameHost host)
    {
        host.Scenes.Register(Hud, () => BuildHud(_ => { }));
        host.Scenes.Register(Pause, () => BuildHud(ui => Tweens.Delay(3f, ui.TouchSetting)));
        host.Scenes.Register(Clear, () => BuildHud(ui => Tweens.Delay(1.5f, () => ui.ShowResult(true))));
        host.Scenes.Register(Fail, () => BuildHud(ui => Tweens.Delay(1.5f, () => ui.ShowResult(false))));
        host.Scenes.Register(Effects, () => BuildHud(ShowEffects));
        // The "house built" message over a piece in the middle of the board, again every three seconds.
        host.Scenes.Register(HouseText, () => BuildHud(ui =>
        {
            for (int k = 0; k < 4; k++)
            {
                Tweens.Delay(2f + 3f * k, () =>
                {
                    var map = GameObject.FindObjectOfType<Board.MapController>()!;
                    map.GetNodePieceAtPoint(new Paddock.Game.Board.Point(3, 4))?.ShowHouseText();
                }).SetTarget(ui.GameObject);
            }
        }));
        // Grows one ring every two seconds until no margin remains, as the turn rule would.
        host.Scenes.Register(Growth, () => BuildHud(ui =>
        {
            var map = GameObject.FindObjectOfType<Board.MapController>()!;
            for (int ring = 1; ring <= 2; ring++) Tweens.Delay(2f * ring, map.SizeUpMap).SetTarget(map.GameObject);
        }));
    }

    // The banner of a third group, the character's surprise and the message bubble, shown again every three seconds.
    private static void ShowEffects(UIController ui)
    {
        for (int k = 0; k < 4; k++)
        {
            Tweens.Delay(2f + 3f * k, () =>
            {
                InGameManager.i.comboCount = 3;
                ui.comboEffect.ShowCombo();
                ui.ShowShuffleMessage();
            }).SetTarget(ui.GameObject);
        }
    }

    private static void BuildHud(Action<UIController> then)
    {
        var preset = InGameSceneBuilder.PreviewPreset();
        preset.hideWidth = 2;
        preset.hideHeight = 2;
        var board = InGameSceneBuilder.Build(preset, true);
        var ui = board.GetComponent<InGameController>()!.uIController!;
        then(ui);
    }
}
