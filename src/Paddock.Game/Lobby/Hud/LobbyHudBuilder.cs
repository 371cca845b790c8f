/*
 * Builds the lobby's HUD canvas and its sky canvas in code and wires the parts into the scripts
 * that drive them. Build creates the controller first, because the buttons take its Touch methods
 * as listeners and its fields receive each label, group and effect as it is made. Small helpers
 * lay out the two halves, the counter pills, the round buttons and the clouds. The opening
 * animation gets its rects, canvas groups and sky here but is not started here. Only when the
 * wiring is complete does Build initialise the controller and then the heart clock.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Areas;
using Paddock.Game.Lobby.BaseHouse;
using Paddock.Game.Lobby.Hearts;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Hud;

/// <summary>The lobby HUD: counters along the top, the level button along the bottom, the sky that parts at the start.</summary>
public static class LobbyHudBuilder
{
    public static readonly Color Outline = Color.FromHex("#4A2E1A");

    /// <summary>
    /// Returns the HUD canvas object, which also carries the controller, the opening animation, the
    /// heart clock and the effect registration. The sky is made as a second canvas and is reached
    /// through the LobbyUIAction fields.
    /// </summary>
    public static GameObject Build(AreaUnlock areaUnlock, BaseHouseUI baseHouseUI)
    {
        var canvas = Ui.ScreenCanvas("LobbyUI", 10);
        var root = canvas.Transform;
        var hud = canvas.GameObject.AddComponent<LobbyUIController>();
        // Both references must be in place before InitializeHud below, which subscribes to their
        // events and skips whichever is null.
        hud.areaUnlock = areaUnlock;
        hud.baseHouseUI = baseHouseUI;

        var upper = Half(root, "UpperUI", top: true);
        var lower = Half(root, "LowerUI", top: false);
        hud.upperUI = upper.GameObject;
        hud.lowerUI = lower.GameObject;

        // Hearts: the normal group (count and refill timer) and the infinite group (its own timer).
        var heartPill = Pill(upper, "Heart", new Vector2(-350, -110), SpriteKeys.IconHeart);
        // The normal and infinite groups lie on the same spot with the same size, so they would
        // overlap if both were active; ShowHeartMode switches between them.
        var normal = Ui.Rect("NormalHeart", heartPill, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 100));
        hud.textHeart = PillText(normal, "TextHeart", "5/5");
        hud.textHeartTimer = Ui.Label("TextHeartTimer", normal, new Vector2(0.5f, 0f), new Vector2(30, -34), new Vector2(200, 56), "10:00",
            38, Color.White, Outline);
        hud.textHeartTimer.OutlineWidth = 5;
        var infinite = Ui.Rect("InfinityHeart", heartPill, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 100));
        var infIcon = Ui.Image("Infinity", infinite, new Vector2(0.5f, 0.5f), new Vector2(30, 6), new Vector2(96, 60), LobbySpriteKeys.IconInfinity);
        infIcon.RaycastTarget = false;
        hud.textInifinityHeartTimer = Ui.Label("TextInfinityTimer", infinite, new Vector2(0.5f, 0f), new Vector2(30, -34), new Vector2(200, 56),
            "00:00", 38, Color.White, Outline);
        hud.textInifinityHeartTimer.OutlineWidth = 5;
        // The order is a contract with ShowHeartMode: index 0 is the normal group, index 1 the
        // infinite one. Swapping them would show the wrong timer.
        hud.heartModeUIGroup = new[] { normal.GameObject, infinite.GameObject };

        var coinPill = Pill(upper, "Coin", new Vector2(0, -110), SpriteKeys.IconCoin);
        hud.textCoin = PillText(coinPill, "TextCoin", "0");
        hud.getCoinUIEffect = PillEffect(coinPill, Color.FromHex("#FFD54A"));
        var jewelPill = Pill(upper, "Jewel", new Vector2(350, -110), SpriteKeys.IconJewel);
        hud.textJewel = PillText(jewelPill, "TextJewel", "0");
        hud.getJewelUIEffect = PillEffect(jewelPill, Color.FromHex("#7FE3FF"));
        // Collected money flies onto the counters' icons, over the map.
        var landing = canvas.GameObject.AddComponent<EffectPositionRegistor>();
        // AddComponent has already woken the registor with empty targets, so these three values
        // reach the effect manager through its second Register call, at Start.
        landing.uiTransform = root;
        // Found by the child name that Pill gives its icon; renaming it there would leave the
        // target null and the registor would keep whatever target the manager had.
        landing.coinTarget = coinPill.Find("Icon");
        landing.jewelTarget = jewelPill.Find("Icon");

        RoundButton(upper, "BtnSetting", new Vector2(1f, 1f), new Vector2(-100, -250), LobbySpriteKeys.IconSettings, hud.TouchSetting);

        // The level button carries the current level, so the next step is always in sight.
        var levelHolder = Ui.Rect("LevelStart", lower, new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(600, 190));
        var levelImg = Ui.Image("BtnLevelStart", levelHolder, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 190), LobbySpriteKeys.ButtonPlay);
        levelImg.GameObject.AddComponent<Button>().AddListener(hud.TouchLevelStart);
        // Left blank because the controller's Start fills it through SetCurrentLevel, which also
        // redraws it when the language changes.
        hud.textCurrentLevel = Ui.Label("TextCurrentLevel", levelImg.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(520, 120),
            "", 76, Color.White, Color.FromHex("#2F6B22"));
        hud.textCurrentLevel.OutlineWidth = 7;
        // The label joins a translated word and a growing number, so its length is not known here;
        // shrinking keeps it within the 520 width.
        hud.textCurrentLevel.AutoShrink = true;
        // The holder pulses rather than the button image, so image and label grow together. The
        // loop is endless: 0.8 s up to 1.05, then 0.8 s back.
        levelHolder.TweenScale(1.05f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        RoundButton(lower, "BtnCollection", new Vector2(0f, 0f), new Vector2(130, 200), EconomySpriteKeys.Book, hud.TouchCollection);
        RoundButton(lower, "BtnStore", new Vector2(1f, 0f), new Vector2(-130, 200), EconomySpriteKeys.Shop, hud.TouchStorePage);

        // Parented to the canvas root and not to the lower half, because it has to stay in view
        // while that half is slid away. It takes the same place as the level button, 200 above the
        // bottom edge.
        var cancel = Ui.Button("BtnCancel", root, new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(440, 150), "UI_Lobby/Lobby_Cancel", hud.TouchReturn);
        hud.btnCancel = cancel.GameObject;
        // While the button shows, the back key is the way out of the area-buying view too.
        BackKeyCloser.Attach(cancel.GameObject, hud.TouchReturn);
        // Starts hidden; HideUI pops it in when a half is put away, and ShowUI shrinks it away
        // again.
        cancel.GameObject.SetActive(false);

        var action = canvas.GameObject.AddComponent<LobbyUIAction>();
        action.upUiRect = upper;
        action.downUiRect = lower;
        // The groups let the opening fade a whole half at once, whatever it contains.
        action.upCanvasGroup = upper.GameObject.AddComponent<CanvasGroup>();
        action.downCanvasGroup = lower.GameObject.AddComponent<CanvasGroup>();
        BuildSky(action);

        var heart = canvas.GameObject.AddComponent<Heart>();
        heart.lobbyUIController = hud;
        // Listeners are registered before the heart clock starts, so a heart broadcast from then
        // on finds the HUD listening, with its labels already assigned.
        hud.InitializeHud();
        heart.InitializeHeart();
        return canvas.GameObject;
    }

    /// <summary>
    /// Makes a strip as wide as the canvas and of no height, lying on the top or bottom edge.
    /// Children are therefore placed straight from that edge: y -110 in the upper half is 110 below
    /// the top, y 200 in the lower half is 200 above the bottom. Its resting y is 0, which the
    /// slides in LobbyUIAction and LobbyUIController rely on.
    /// </summary>
    private static RectTransform Half(Transform root, string name, bool top)
    {
        var rt = Ui.Rect(name, root, new Vector2(0.5f, top ? 1f : 0f), Vector2.Zero, new Vector2(1080, 0));
        rt.AnchorMin = new Vector2(0f, top ? 1f : 0f);
        rt.AnchorMax = new Vector2(1f, top ? 1f : 0f);
        // With the anchors spread from 0 to 1 across, a zero size delta means exactly the parent's
        // width; the 1080 passed above would otherwise be added to it.
        rt.SizeDelta = Vector2.Zero;
        return rt;
    }

    /// <summary>A wooden counter pill with its icon at the left.</summary>
    private static Transform Pill(Transform parent, string name, Vector2 position, string icon)
    {
        var pill = Ui.Image(name, parent, new Vector2(0.5f, 1f), position, new Vector2(320, 100), LobbySpriteKeys.HudBar);
        pill.Type = ImageType.Sliced;
        pill.SliceBorder = 48;
        // Neither the bar nor its icon takes touches, so a pill does not block what lies behind
        // it.
        pill.RaycastTarget = false;
        var img = Ui.Image("Icon", pill.Transform, new Vector2(0f, 0.5f), new Vector2(30, 6), new Vector2(118, 118), icon);
        img.RaycastTarget = false;
        return pill.Transform;
    }

    /// <summary>
    /// The text is centred 30 to the right of the pill's middle to leave room for the icon at the
    /// left end.
    /// </summary>
    private static Text PillText(Transform parent, string name, string content)
    {
        var t = Ui.Label(name, parent, new Vector2(0.5f, 0.5f), new Vector2(30, 4), new Vector2(220, 80), content, 54, Color.White, Outline);
        t.OutlineWidth = 6;
        t.AutoShrink = true;
        return t;
    }

    /// <summary>
    /// Uses the same anchor and offset as the icon in Pill, so the burst comes out of the icon.
    /// Move both together.
    /// </summary>
    private static ParticleEffect PillEffect(Transform parent, Color color)
    {
        var go = GameObject.CreateUI("GetEffect", parent);
        go.RectTransform.AnchorAt(new Vector2(0f, 0.5f));
        go.RectTransform.AnchoredPosition = new Vector2(30, 6);
        var fx = go.AddComponent<ParticleEffect>();
        fx.Duration = 0.6f;
        fx.Burst = 14;
        fx.Lifetime = 0.5f;
        fx.StartColor = color;
        // Ends in the same colour at zero alpha, so the particles fade out instead of vanishing or
        // changing hue.
        fx.EndColor = color.WithAlpha(0f);
        return fx;
    }

    /// <summary>
    /// The anchor is the corner the button hangs from, and the position is measured from it: anchor
    /// (1, 0) with (-130, 200) sits 130 in from the right and 200 up.
    /// </summary>
    private static GameObject RoundButton(Transform parent, string name, Vector2 anchor, Vector2 position, string icon, Action onClick)
    {
        var rt = Ui.Rect(name, parent, anchor, position, new Vector2(150, 150));
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        var img = rt.GameObject.AddComponent<Image>();
        img.SpriteKey = LobbySpriteKeys.ButtonRound;
        img.GameObject.AddComponent<Button>().AddListener(onClick);
        var iconImg = Ui.Image("Icon", rt, new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(96, 96), icon);
        iconImg.RaycastTarget = false;
        return rt.GameObject;
    }

    /// <summary>The sky over the map at the start, and clouds that part to the sides.</summary>
    private static void BuildSky(LobbyUIAction action)
    {
        // Order 20 puts the sky above the HUD canvas, which has order 10, so the HUD is covered
        // until the sky fades.
        var canvas = Ui.ScreenCanvas("SkyCanvas", 20);
        var sky = Ui.FullImage("Sky", canvas.Transform, SpriteKeys.Sky, Color.White);
        // The sky fills the screen above the HUD; as a raycast target it would swallow the touches
        // meant for the buttons while it fades.
        sky.RaycastTarget = false;
        action.skyImg = sky;
        var left = GameObject.CreateUI("CloudLeft", canvas.Transform);
        left.RectTransform.Stretch();
        var right = GameObject.CreateUI("CloudRight", canvas.Transform);
        right.RectTransform.Stretch();
        float[] heights = { 1650, 1300, 950, 600, 250 };
        for (int i = 0; i < heights.Length; i++)
        {
            // The two columns mirror each other about x 540: 250 and 830 are both 290 away from
            // it, 380 and 700 both 160. The right column sits 170 lower, so the rows interlock
            // rather than line up.
            Cloud(left.Transform, new Vector2(i % 2 == 0 ? 250 : 380, heights[i]));
            Cloud(right.Transform, new Vector2(i % 2 == 0 ? 830 : 700, heights[i] - 170));
        }
        action.cloudLeft = left.Transform;
        action.cloudRight = right.Transform;
    }

    /// <summary>
    /// Takes a position counted from the left edge of a 1080 wide layout and turns it into an
    /// offset from the centre: x 250 becomes -290 and x 830 becomes 290.
    /// </summary>
    private static void Cloud(Transform parent, Vector2 at)
    {
        var img = Ui.Image("Cloud", parent, Vector2.Zero, at, new Vector2(760, 430), LobbySpriteKeys.CloudBig);
        img.RaycastTarget = false;
        // Local x is the offset from the centre, so the clouds drift to local ±d.
        img.RectTransform.AnchorAt(new Vector2(0.5f, 0f));
        img.RectTransform.AnchoredPosition = new Vector2(at.X - 540, at.Y);
    }
}
