/*
 * Checks the parts of the level screen that react to play: the target views, the combo banner with
 * its sounds and coins, the character's face, the message line and the boxes that slide in. Most
 * tests build a small board from a text map with BoardHost and cause a change by a drag, an event
 * or a direct call. They then step the clock past the animation before reading the result. Events
 * reach the views through the static EventManager, while the target counts go through the level's
 * counter.
 */
using Paddock.Engine;
using Paddock.Tests.Board;
using Paddock.Game.Core.Art;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Level;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Play;
using Paddock.Game.Services;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Level;

public class HudTests
{
    /// <summary>
    /// Rows of piece levels from the top. Dragging the 3 at (3, 0) one cell to the left turns the
    /// top row into 3,3,3,1, the match that the lost level below spends its turn on.
    /// </summary>
    private const string OneMatch = "3,3,1,3\n1,2,4,2\n2,4,1,4";

    // Dragging (2, 1) up lines five 4s in the top row: a level-5 house that holds the sheep of (0, 0).
    private const string HouseWithSheep = "4_t,4,1,4,4\n1,2,4,2,1\n2,1,3,1,2";

    [Fact]
    public void Target_views_show_every_target_in_order_and_never_count_below_zero()
    {
        var preset = BoardHost.Preset(OneMatch);
        preset.targetAnimalDic = new() { [AnimalCollection.AnimalKey.normal_sheep] = 3 };
        preset.targetPieceDic = new() { [Target.PieceLevel.level5] = 2 };
        preset.targetHouseDic = new() { [Target.Building.house] = 1 };
        // Three kinds of target are set above, so the limit is raised to three to have a view for
        // each.
        preset.maxTargetShow = preset.maxTargetCreated = 3;
        using var b = BoardHost.Level(preset);
        var views = b.Ui!.targetCountGroup.Children.Select(c => c.GameObject.GetComponent<TargetCountViewer>()!).ToList();
        Assert.Equal(new[] { "3", "2", "1" }, views.Select(v => v.textCount.Content));
        // Animals show as their kind's level-1 picture of the ranch lobby.
        Assert.Equal(new[] { RanchSpriteKeys.Animal("sheep", 1, "idle"), SpriteKeys.WholePiece(5), SpriteKeys.House }, views.Select(v => v.targetImg.SpriteKey));
        // The dictionary must list its views in the order in which they stand on the screen.
        Assert.Equal(views, b.Ui.countObjectDic.Values);

        b.Counter.GetTarget(InGameManager.TargetType.pieceLevel, "level5");
        // The number runs to its new value over RunSeconds, so it is read a little after that.
        b.Host.StepSeconds(CountingText.RunSeconds + 0.05f);
        Assert.Equal("1", views[1].textCount.Content);
        // SetCount takes the amount collected, not the amount left: 5 collected of a target of 2
        // would leave -3, and the view has to stop at 0.
        views[1].SetCount(5);
        b.Host.StepSeconds(CountingText.RunSeconds + 0.05f);
        Assert.Equal("0", views[1].textCount.Content);
        int shown = b.Counter.showTargetCount;
        // level6 is no target of this level, so counting it must not change the number of targets
        // shown.
        b.Counter.GetTarget(InGameManager.TargetType.pieceLevel, "level6");
        Assert.Equal(shown, b.Counter.showTargetCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_loss_right_after_a_surprise_keeps_the_sad_face(float secondsAfterSurprise)
    {
        using var b = BoardHost.Level(BoardHost.Preset(OneMatch));
        EventManager.Broadcast(EventIds.FaceSurprised);
        b.Host.StepSeconds(secondsAfterSurprise);
        EventManager.Broadcast(EventIds.FinishGame, false);
        // Waits until the surprise would have run out. Its return to the idle face must not
        // replace the sad one.
        b.Host.StepSeconds(CharacterFace.SurpriseSeconds + 0.5f);
        Assert.Equal(CharacterFace.Face.sad, b.Ui!.characterFace.current);
        Assert.Equal(HudSpriteKeys.Character("sad"), b.Ui.characterFace.faceImage.SpriteKey);
    }

    [Fact]
    public void A_counted_target_in_a_crowded_goal_box_keeps_its_smaller_size()
    {
        var preset = BoardHost.Preset(OneMatch);
        // Five kinds of target crowd the goal box, so its views are shrunk; the check on rest.X
        // makes sure that this case is really met.
        preset.targetPieceDic = new() { [Target.PieceLevel.level4] = 2, [Target.PieceLevel.level5] = 2, [Target.PieceLevel.level6] = 2, [Target.PieceLevel.level7] = 2, [Target.PieceLevel.level8] = 2 };
        using var b = BoardHost.Level(preset);
        var view = b.Ui!.countObjectDic["level5"];
        var rest = view.Transform.LocalScale;
        Assert.True(rest.X < 1f);
        b.Counter.GetTarget(InGameManager.TargetType.pieceLevel, "level5");
        b.Counter.GetTarget(InGameManager.TargetType.pieceLevel, "level5"); // a second count mid-punch
        b.Host.StepSeconds(1f);
        // The punch must end at the size the view had before, not at 1. Taking the size in the
        // middle of the first punch as the resting size would also fail here.
        Assert.Equal(rest, view.Transform.LocalScale);
    }

    /// <summary>
    /// There are sounds up to SFX_Combo8, so higher counts such as 10 stay with the eighth.
    /// </summary>
    [Theory]
    [InlineData(1, "SFX_Combo1")]
    [InlineData(2, "SFX_Combo2")]
    [InlineData(8, "SFX_Combo8")]
    [InlineData(10, "SFX_Combo8")]
    public void Each_group_plays_the_combo_sound_of_its_count(int combo, string sound) =>
        Assert.Equal(sound, ComboEffect.ComboSound(combo).ToString());

    /// <summary>
    /// A combo of 2 earns nothing and coins start at 3. From 7 on the bonus stops growing: 12 pays
    /// the same 100000.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1000)]
    [InlineData(4, 5000)]
    [InlineData(5, 10000)]
    [InlineData(6, 50000)]
    [InlineData(7, 100000)]
    [InlineData(12, 100000)]
    public void A_long_combo_earns_coins(int combo, int coins) => Assert.Equal(coins, ComboEffect.ComboBonus(combo));

    [Fact]
    public void The_banner_shows_from_the_second_group_and_a_third_surprises_the_character()
    {
        using var b = BoardHost.Level(BoardHost.Preset(OneMatch));
        var combo = b.Ui!.comboEffect;
        // The count is set by hand, as no match is played; ShowCombo reads it from the manager.
        b.Manager.comboCount = 1;
        combo.ShowCombo();
        Assert.False(combo.banner.ActiveSelf);
        b.Manager.comboCount = 2;
        combo.ShowCombo();
        b.Host.Step(BoardHost.Frame);
        Assert.True(combo.banner.ActiveSelf);
        Assert.Equal("2 " + Localization.Translate("UI_InGame/Combo"), combo.textCombo.Content);
        Assert.Equal(CharacterFace.Face.idle, b.Ui.characterFace.current);
        b.Manager.comboCount = 3;
        combo.ShowCombo();
        Assert.Equal(CharacterFace.Face.surprised, b.Ui.characterFace.current);
        // Long enough for both the banner and the surprised face to end by themselves.
        b.Host.StepSeconds(2.5f);
        Assert.False(combo.banner.ActiveSelf);
        Assert.Equal(CharacterFace.Face.idle, b.Ui.characterFace.current);
        // The first group has its sound although it shows no banner.
        Assert.Equal(new[] { "SFX_Combo1", "SFX_Combo2", "SFX_Combo3" },
            b.Audio.PlayedClips(AudioChannel.Effects).Where(c => c.StartsWith("SFX_Combo")));
    }

    [Fact]
    public void The_last_sheep_flies_home_before_the_turn_rule_and_wins_the_last_turn()
    {
        // One turn and one sheep: the drag uses up the turn and also sends the sheep home, so the
        // result depends on which of the two is judged first.
        var preset = BoardHost.Preset(HouseWithSheep, turns: 1, animals: new() { [AnimalCollection.AnimalKey.normal_sheep] = 1 },
            maxShow: 1, maxCreated: 1);
        // Takes the piece targets out, so that the sheep alone decides the win.
        preset.targetPieceDic.Clear();
        using var b = BoardHost.Level(preset, setUp: c => c.mapController._specialAnimalProb = 0);
        Assert.Single(b.Piece(0, 0).animalList);
        var finished = new List<bool>();
        EventManager.Listen(EventIds.FinishGame, this, (_, _, p) => finished.Add(p.BoolValue));

        b.Drag(2, 1, 0, -1);
        b.Settle();
        b.Host.StepSeconds(0.2f);
        // Exactly one result, and a win. Had the turn rule been applied while the sheep was still
        // flying, a false would stand here.
        Assert.Equal(new[] { true }, finished);
        Assert.Equal("0", b.Ui!.countObjectDic["normal_sheep"].textCount.Content);
        // The flight counts as a running effect. The count has to be back at 0, or the level would
        // still seem busy.
        Assert.Equal(0, b.Manager.runningEffectCount);
        Assert.Equal(CharacterFace.Face.surprised, b.Ui.characterFace.current);
        EventManager.UnlistenAll(null);
    }

    [Fact]
    public void A_lost_level_makes_the_character_sad()
    {
        using var b = BoardHost.Level(BoardHost.Preset(OneMatch, turns: 1));
        // The drag makes a match and spends the only turn with targets still open, which loses the
        // level.
        b.Drag(3, 0, -1, 0);
        b.Settle();
        Assert.Equal(CharacterFace.Face.sad, b.Ui!.characterFace.current);
    }

    [Fact]
    public void A_message_pops_and_goes()
    {
        using var b = BoardHost.Level(BoardHost.Preset(OneMatch));
        var message = b.Ui!.ingameMessage;
        EventManager.Broadcast(EventIds.MessageCantDestroy);
        b.Host.Step(BoardHost.Frame);
        Assert.True(message.messageObj.ActiveSelf);
        Assert.Equal(Localization.Translate("UI_InGame/Message_CantDestroy"), message.textMessage.Content);
        // Nothing closes the message; it has to leave by itself within this time.
        b.Host.StepSeconds(3f);
        Assert.False(message.messageObj.ActiveSelf);
    }

    [Fact]
    public void A_time_attack_level_hides_the_turn_box_and_the_item_slots()
    {
        var preset = BoardHost.Preset(OneMatch);
        preset.gameMode = InGameManager.GameMode.timeAttack;
        preset.timeLimit = 60;
        // In a normal level step 4 lets the item slots slide in, as the next test shows, so here
        // it is the time attack alone that keeps them out.
        using var b = BoardHost.Level(preset, setUp: _ => PlayDataManager.i.userData.tutorialClearStep = 4);
        b.Host.StepSeconds(1.2f);
        Assert.False(b.Ui!.turnPanelObj.ActiveSelf);
        Assert.Equal(60, b.Manager.initialLimitTime);
        Assert.All(b.Controller.uiAction!.skillGroup, s => Assert.Equal(InGameHudBuilder.HiddenBottomY, s.AnchoredPosition.Y));
        Assert.Equal(UIAction.SettingY, b.Controller.uiAction.settingBtnObj.AnchoredPosition.Y, 1);
    }

    /// <summary>
    /// A normal level brings in the turn box and the settings button from the start, and the item
    /// slots once the tutorial step allows them. In a tutorial level the goal box alone slides in.
    /// </summary>
    [Theory]
    [InlineData(false, 0, UIAction.TurnY, InGameHudBuilder.HiddenBottomY, UIAction.SettingY)]
    [InlineData(false, 4, UIAction.TurnY, UIAction.SkillY, UIAction.SettingY)]
    [InlineData(true, 0, InGameHudBuilder.HiddenTopY, InGameHudBuilder.HiddenBottomY, InGameHudBuilder.HiddenBottomY)]
    public void The_hud_slides_in_what_the_level_and_the_tutorial_allow(bool tutorial, int clearStep, float turnY, float skillY, float settingY)
    {
        using var b = BoardHost.Level(BoardHost.Preset(OneMatch), setUp: _ =>
        {
            // The flag is static and outlives a level, so each row sets it, also to false.
            GameManager.isTutorial = tutorial;
            PlayDataManager.i.userData.tutorialClearStep = clearStep;
        });
        // Gives the slides time to finish; the positions are then compared to one decimal.
        b.Host.StepSeconds(1.2f);
        var action = b.Controller.uiAction!;
        Assert.Equal(UIAction.GoalY, action.goalBox.AnchoredPosition.Y, 1);
        Assert.Equal(turnY, action.turnBox.AnchoredPosition.Y, 1);
        Assert.All(action.skillGroup, s => Assert.Equal(skillY, s.AnchoredPosition.Y, 1));
        Assert.Equal(settingY, action.settingBtnObj.AnchoredPosition.Y, 1);
    }
}
