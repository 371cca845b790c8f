/*
 * Covers the two items of a level, the one that destroys a piece and the one that shuffles the
 * board, from their buttons through the shop to their effect. A press on a button sets the
 * manager's itemMode, a tap on the board then uses the item, and a further press puts it back.
 * With none left, the button opens BuyItemPop instead, where a purchase needs a confirmation and
 * enough jewels. The tests follow three things together: the mode, the item count in the save data
 * and the turn count, which items must not lower.
 */
using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Tables;
using Paddock.Game.Level.Items;
using Paddock.Game.Play;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Level;

public class ItemTests
{
    /// <summary>
    /// Looks at the colour of the piece's first part only. The destroy item darkens pieces it
    /// cannot take, so this tells whether a piece is marked as out of reach.
    /// </summary>
    private static bool Darkened(NodePiece piece) =>
        piece.pieceSpriteSetter.partImg[0].Color == piece.pieceSpriteSetter.tileMat[PieceSpriteSetter.darkMat];

    [Fact]
    public void With_none_left_the_button_shows_the_purchase_badge_and_sells_one_then_chooses_the_item()
    {
        using var run = LevelHost.Normal(setUp: d => { d.playData.itemBreak = 0; d.playData.jewel = 50; });
        var button = run.ItemButton(ItemLogic.Item.Destroy);
        Assert.True(button.addItemObj!.ActiveSelf);
        Assert.False(button.itemCountObj!.ActiveSelf);

        run.Tap(button.itemBtn!);
        // With no hammer left the press must open the shop and not choose the item.
        Assert.Equal(ItemLogic.ItemMode.none, run.Manager.itemMode);
        var shop = run.Page<BuyItemPop>();
        Assert.Equal("Hammer", shop.textItemName!.Content);
        Assert.Equal("20", shop.textPrice!.Content);
        run.Tap(shop, "BuyButton");
        // The buy button only asks; jewels and item change hands after the popup is answered with
        // yes.
        run.AnswerPopup(true);
        run.Host.Step(LevelHost.Frame);

        Assert.Null(run.Find<BuyItemPop>());
        Assert.Equal(1, run.PlayData.itemBreak);
        // 50 jewels less the price of 20.
        Assert.Equal(30f, run.PlayData.jewel);
        Assert.True(button.itemCountObj.ActiveSelf);
        Assert.Equal("1", button.textCount!.Content);

        // The same button now has one to give, so this press chooses the item and shows its hint.
        run.Tap(button.itemBtn!);
        Assert.Equal(ItemLogic.ItemMode.destroy, run.Manager.itemMode);
        Assert.True(button.descriptionObj!.ActiveSelf);
        Assert.Equal("Tap a piece to break it", button.textDescription!.Content);
    }

    /// <summary>
    /// The price is 20, so 19 is just too little and 20 just enough, leaving exactly 0.
    /// </summary>
    [Theory]
    [InlineData(19f, 19f, 0)]
    [InlineData(20f, 0f, 1)]
    public void A_purchase_needs_the_items_price_in_jewels(float jewels, float left, int bought)
    {
        using var run = LevelHost.Normal(setUp: d => { d.playData.itemShuffle = 0; d.playData.jewel = jewels; });
        run.Tap(run.ItemButton(ItemLogic.Item.Shuffle).itemBtn!);
        run.Tap(run.Page<BuyItemPop>(), "BuyButton");
        run.AnswerPopup(true);

        Assert.Equal(left, run.PlayData.jewel);
        Assert.Equal(bought, run.PlayData.itemShuffle);
        // Refused: a notice says why, and the shop stays open for another try.
        Assert.Equal(bought == 0, PopUp.totalPopup.Any(p => p.IsAlive() && p.IsNotice && p.Message == "Not enough jewels."));
        Assert.Equal(bought == 0, run.Find<BuyItemPop>() != null);
    }

    [Fact]
    public void The_shop_charges_the_price_it_shows_from_the_item_table()
    {
        using var run = LevelHost.Normal(setUp: d => { d.playData.itemShuffle = 0; d.playData.jewel = 40f; });
        var row = DataManager.i.itemData[(int)ItemLogic.Item.Shuffle];
        // The item table is shared through DataManager.i and outlives this level. The old price is
        // kept and put back in the finally block, even after a failed check, so that other tests
        // do not meet a price of 35.
        var price = row["price"];
        try
        {
            // Changed before the shop opens, so the label, the question and the charge must all
            // follow the table: 40 - 35 leaves 5.
            row["price"] = 35;
            run.Tap(run.ItemButton(ItemLogic.Item.Shuffle).itemBtn!);
            var shop = run.Page<BuyItemPop>();
            Assert.Equal("35", shop.textPrice!.Content);
            Assert.Equal(LevelEndSpriteKeys.ItemShuffle, shop.itemIcon!.SpriteKey);
            run.Tap(shop, "BuyButton");
            Assert.Equal("Buy this item for 35 jewels?", PopUp.totalPopup.First(p => p.IsAlive()).Message);
            run.AnswerPopup(true);
            Assert.Equal(5f, run.PlayData.jewel);
            Assert.Equal(1, run.PlayData.itemShuffle);
        }
        finally
        {
            row["price"] = price;
        }
    }

    [Theory]
    [InlineData(ItemLogic.Item.Destroy, ItemLogic.Item.Destroy)]
    [InlineData(ItemLogic.Item.Destroy, ItemLogic.Item.Shuffle)]
    [InlineData(ItemLogic.Item.Shuffle, ItemLogic.Item.Destroy)]
    public void A_second_press_on_either_button_puts_the_chosen_item_back(ItemLogic.Item first, ItemLogic.Item second)
    {
        using var run = LevelHost.Normal();
        // A piece with an animal shows which item is chosen: destroy darkens it, shuffle does not,
        // and the plain piece at (0, 0) stays bright either way.
        var animalPiece = run.Piece(3, 3);
        animalPiece.AddAnimal(AnimalCollection.AnimalKey.normal_sheep);
        animalPiece.AddPieceExistAnimal();

        run.Tap(run.ItemButton(first).itemBtn!);
        Assert.Equal(first == ItemLogic.Item.Destroy, Darkened(animalPiece));
        Assert.False(Darkened(run.Piece(0, 0)));
        // Pressing the other button does not switch items; it puts the chosen one back, and it
        // takes another press to choose again.
        run.Tap(run.ItemButton(second).itemBtn!);

        Assert.Equal(ItemLogic.ItemMode.none, run.Manager.itemMode);
        Assert.False(Darkened(animalPiece));
        var hints = new[] { ItemLogic.Item.Destroy, ItemLogic.Item.Shuffle }.Select(i => run.ItemButton(i).descriptionObj!).ToList();
        // The hint counts as gone at once, but its object stays active while it leaves, so
        // ActiveSelf is checked only after HintHideSeconds.
        Assert.All(hints, h => Assert.False(PartLeave.IsShown(h)));
        run.Host.StepSeconds(ItemButtonUI.HintHideSeconds + 0.1f);
        Assert.All(hints, h => Assert.False(h.ActiveSelf));
        Assert.Null(run.Find<BuyItemPop>());
    }

    [Fact]
    public void Destroying_a_piece_resolves_the_cascade_it_causes_without_spending_a_turn()
    {
        using var run = LevelHost.Normal(turns: 20);
        run.Tap(run.ItemButton(ItemLogic.Item.Destroy).itemBtn!);
        run.TapCell(0, 1);
        int combo = 0;
        // One frame lets the destruction begin; a board asked at once could still count as
        // settled, and the wait would end before the cascade.
        run.Host.Step(LevelHost.Frame);
        // The combo is sampled at each check and its highest value kept, because the count need
        // not still stand once the board has settled.
        Assert.True(run.Host.StepUntil(() => { combo = Math.Max(combo, run.Manager.comboCount); return run.Settled; }, 3000));

        Assert.True(combo > 0, "the fallen piece made no match");
        Assert.Equal(20, run.Manager.turnCount);
        // One of the five hammers is spent for the whole cascade, however many matches follow.
        Assert.Equal(4, run.PlayData.itemBreak);
        Assert.Equal(ItemLogic.ItemMode.none, run.Manager.itemMode);
        Assert.Equal("4", run.ItemButton(ItemLogic.Item.Destroy).textCount!.Content);
    }

    [Fact]
    public void The_destroy_item_refuses_a_piece_with_an_animal_and_stays_chosen()
    {
        using var run = LevelHost.Normal();
        var animalPiece = run.Piece(3, 3);
        animalPiece.AddAnimal(AnimalCollection.AnimalKey.normal_pig);
        // The animal is added to the piece first and then registered through this call; the tests
        // that need a piece with an animal make both calls in this order.
        animalPiece.AddPieceExistAnimal();
        int refused = 0;
        EventManager.Listen(EventIds.MessageCantDestroy, this, (_, _, _) => refused++);

        run.Tap(run.ItemButton(ItemLogic.Item.Destroy).itemBtn!);
        run.TapCell(3, 3);
        run.Settle();

        Assert.Equal(1, refused);
        // The very same piece object must still be in its cell, not a new one that fell into its
        // place.
        Assert.Same(animalPiece, run.Piece(3, 3));
        Assert.Equal(5, run.PlayData.itemBreak);
        // A refusal costs nothing and keeps the item chosen, so the player can tap another piece
        // straight away.
        Assert.Equal(ItemLogic.ItemMode.destroy, run.Manager.itemMode);
    }

    [Fact]
    public void An_item_none_of_which_is_left_is_never_chosen_and_its_count_never_goes_below_zero()
    {
        using var run = LevelHost.Normal(setUp: d => d.playData.itemBreak = 0);
        var logic = run.Page<ItemLogic>();
        // The tutorial calls the item logic directly, past the button's purchase badge.
        logic.TouchDestroyPiece();
        Assert.Equal(ItemLogic.ItemMode.none, run.Manager.itemMode);

        // Forces the mode that the call above refused, to reach the tap with a count of 0. The
        // count must not become -1, and the mode has to fall back to none.
        run.Manager.itemMode = ItemLogic.ItemMode.destroy;
        run.TapCell(0, 1);
        run.Settle();
        Assert.Equal(0, run.PlayData.itemBreak);
        Assert.Equal(ItemLogic.ItemMode.none, run.Manager.itemMode);
    }

    [Fact]
    public void A_chosen_item_is_put_back_on_a_busy_board_and_through_a_button_with_none_left()
    {
        using var run = LevelHost.Normal(setUp: d => d.playData.itemShuffle = 0);
        run.Tap(run.ItemButton(ItemLogic.Item.Destroy).itemBtn!);
        // Marks the board as busy without moving a piece. Putting an item back must work even now.
        run.Manager.SetIsMoving(true);
        run.Tap(run.ItemButton(ItemLogic.Item.Destroy).itemBtn!);
        Assert.Equal(ItemLogic.ItemMode.none, run.Manager.itemMode);
        // Choosing is what a busy board refuses.
        run.Tap(run.ItemButton(ItemLogic.Item.Destroy).itemBtn!);
        Assert.Equal(ItemLogic.ItemMode.none, run.Manager.itemMode);
        run.Manager.SetIsMoving(false);

        run.Tap(run.ItemButton(ItemLogic.Item.Destroy).itemBtn!);
        // There is no shuffle left, so this button would normally open the shop. While another
        // item is chosen, putting that one back comes first.
        run.Tap(run.ItemButton(ItemLogic.Item.Shuffle).itemBtn!);
        Assert.Equal(ItemLogic.ItemMode.none, run.Manager.itemMode);
        Assert.Null(run.Find<BuyItemPop>());
    }

    [Fact]
    public void The_shuffle_item_rearranges_the_board_for_one_item_and_spends_no_turn()
    {
        using var run = LevelHost.Normal(turns: 20);
        run.Tap(run.ItemButton(ItemLogic.Item.Shuffle).itemBtn!);
        // The shuffle also waits for a tap on the board; choosing it alone spends nothing.
        run.TapCell(2, 2);
        run.Settle();
        Assert.Equal(4, run.PlayData.itemShuffle);
        Assert.Equal(20, run.Manager.turnCount);
        Assert.Equal(ItemLogic.ItemMode.none, run.Manager.itemMode);
        Assert.Equal("4", run.ItemButton(ItemLogic.Item.Shuffle).textCount!.Content);
    }

    [Fact]
    public void SetItem_returns_the_board_to_normal_play()
    {
        using var run = LevelHost.Normal();
        run.Tap(run.ItemButton(ItemLogic.Item.Shuffle).itemBtn!);
        Assert.Equal(ItemLogic.ItemMode.shuffle, run.Manager.itemMode);
        // The event puts the item back without a button press, and the hint has to leave just as
        // it does after one.
        EventManager.Broadcast(EventIds.SetItem);
        Assert.Equal(ItemLogic.ItemMode.none, run.Manager.itemMode);
        var hint = run.ItemButton(ItemLogic.Item.Shuffle).descriptionObj!;
        Assert.False(PartLeave.IsShown(hint));
        run.Host.StepSeconds(ItemButtonUI.HintHideSeconds + 0.1f);
        Assert.False(hint.ActiveSelf);
    }

    [Theory]
    [InlineData(InGameManager.GameMode.normal, 1, true)]
    [InlineData(InGameManager.GameMode.normal, 0, false)]
    [InlineData(InGameManager.GameMode.timeAttack, 4, false)]
    public void The_item_buttons_slide_in_only_in_normal_levels_after_the_first_tutorial(InGameManager.GameMode mode, int tutorialStep, bool shown)
    {
        using var run = mode == InGameManager.GameMode.normal
            ? LevelHost.Normal(setUp: d => d.userData.tutorialClearStep = tutorialStep)
            : LevelHost.TimeAttack();
        run.Host.StepSeconds(1.2f);
        // The slot around the button is what slides, so its height is read and not the button's
        // own; above 0 it counts as slid in.
        var slot = (RectTransform)run.ItemButton(ItemLogic.Item.Destroy).Transform.Parent!;
        Assert.Equal(shown, slot.AnchoredPosition.Y > 0);
    }
}
