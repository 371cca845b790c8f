/*
 * Opens pages, panels and a hint inside a running level and compares their look right after
 * opening with their look once settled. Each test first lets the level run for three seconds, then
 * reads the small starting scale before stepping on, because that value is gone once the pop ends.
 */
using Paddock.Engine;
using Paddock.Tests.Level;
using Paddock.Game.Board;
using Paddock.Game.Level;
using Paddock.Game.Level.Items;
using Paddock.Game.Lobby.Hearts;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Widgets.Feel;

/// <summary>A level's page does not appear in one frame: its veil fades in and its panel pops from small.</summary>
public class PageArrivalTests
{
    public enum Opened { ItemShop, Pause, HeartRefill }

    [Theory]
    [InlineData(Opened.ItemShop)]
    [InlineData(Opened.Pause)]
    [InlineData(Opened.HeartRefill)]
    public void A_page_pops_in_from_small_behind_a_veil_that_fades_in(Opened which)
    {
        // With none of this item left, tapping its button opens the shop; in the hint test below
        // the stock is untouched and the same tap chooses the item instead.
        using var run = LevelHost.Normal(setUp: d => d.playData.itemBreak = 0);
        run.Host.StepSeconds(3f);
        GameObject page = which switch
        {
            Opened.ItemShop => Open<BuyItemPop>(run, () => run.Tap(run.ItemButton(ItemLogic.Item.Destroy).itemBtn!)),
            Opened.Pause => Open<IngameSettingPage>(run, run.Ui.TouchSetting),
            _ => Open<HeartRefill>(run, () => HeartRefill.Open(run.Hud, () => { })),
        };
        var panel = page.Transform.Find(PagePop.PanelName)!;
        var veil = page.Transform.Find(PagePop.VeilName)!.GameObject.GetComponent<Image>()!;
        // Both are copied as plain numbers now, while panel and veil are read again after the
        // motion. The veil is judged against its own final alpha, so one resting at 0.6 must start
        // below 0.3.
        float startScale = panel.LocalScale.X, startAlpha = veil.Color.A;

        run.Host.StepSeconds(0.6f);
        Assert.True(startScale < 0.9f, "the panel starts small");
        Assert.Equal(1f, panel.LocalScale.X, 3);
        Assert.True(startAlpha < veil.Color.A * 0.5f, "the veil starts faint");
    }

    [Fact]
    public void The_pause_page_s_question_and_its_way_back_pop_into_place()
    {
        using var run = LevelHost.Normal();
        run.Host.StepSeconds(3f);
        run.Ui.TouchSetting();
        var page = run.Page<IngameSettingPage>();
        run.Host.StepSeconds(0.6f);
        // The order matters: giving up brings the question, and only from there does keep playing
        // lead back to the main panel. The cast gives the array its delegate type.
        foreach (var (press, shown) in new[] { (page.TouchGiveup, page.confirmPanel!), ((Action)page.TouchKeepPlaying, page.mainPanel!) })
        {
            press();
            // A single frame, so that the panel is still near the start of its pop.
            run.Host.StepFrames(1);
            Assert.True(shown.ActiveSelf);
            Assert.True(shown.Transform.LocalScale.X < 0.95f, shown.Name + " starts small");
            run.Host.StepSeconds(0.4f);
            Assert.Equal(1f, shown.Transform.LocalScale.X, 3);
        }
    }

    [Fact]
    public void A_chosen_item_s_hint_pops_in_beside_its_button()
    {
        using var run = LevelHost.Normal();
        run.Host.StepSeconds(3f);
        var button = run.ItemButton(ItemLogic.Item.Destroy);
        run.Tap(button.itemBtn!);
        var hint = button.descriptionObj!.Transform;
        Assert.True(hint.GameObject.ActiveSelf);
        Assert.True(hint.LocalScale.X < 0.9f, "the hint starts small");
        run.Host.StepSeconds(0.5f);
        Assert.Equal(1f, hint.LocalScale.X, 3);
    }

    private static GameObject Open<T>(LevelHost run, Action open) where T : Component
    {
        open();
        return run.Page<T>().GameObject;
    }
}
