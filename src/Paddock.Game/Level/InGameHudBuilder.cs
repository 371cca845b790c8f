/*
 * Builds the level HUD from code, along with the templates for the target view and the pause page.
 * Fill puts those templates and the target icon keys into GameAssets. Build makes one canvas, adds
 * UIController and UIAction to it, then creates the parts and stores them in the fields of these
 * two scripts. Boxes, item slots and the settings button start out of view and go to UIAction as
 * well, while the character, bubble and combo banner do not. A new part therefore needs both its
 * object and its assignment here. The private methods build the two templates and the repeated
 * rows and buttons of the pause page.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;
using Paddock.Game.Core.Tables;
using Paddock.Game.TutorialKit;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level;

/// <summary>
/// The level HUD as the scene editor would hold it: goal box and turn box at the top, item slots and
/// the settings button at the bottom, the character with its bubble, the combo banner, and the
/// templates of the target view and the pause page.
/// </summary>
public static class InGameHudBuilder
{
    public const int HudOrder = 10;
    /// <summary>Above a lesson and the guide's lines: a pause in the middle of a lesson stays in reach.</summary>
    public const int PauseOrder = TutorialOrders.Dialogue + 50;
    /// <summary>Where the sliding parts wait before the level starts (out of view).</summary>
    public const float HiddenTopY = 260f;
    /// <summary>
    /// Measured from the bottom edge. An item slot is 160 high, so even one standing entirely above
    /// this point would end at -60, still below the screen. A part taller than 220 would need a
    /// lower value.
    /// </summary>
    public const float HiddenBottomY = -220f;

    public static readonly Color Outline = Color.FromHex("#5A3418");
    public static readonly Color Gold = Color.FromHex("#FFE07A");

    /// <summary>
    /// Holds the build method instead of a finished object. The same instance goes to GameAssets in
    /// Fill and to the controller in Build.
    /// </summary>
    public static readonly Template TargetViewTemplate = new("TargetCountViewer", BuildTargetView);
    /// <summary>
    /// The pause page definition takes the controller's template first and falls back to the one in
    /// GameAssets, so both places must be given the same page.
    /// </summary>
    public static readonly Template SettingPageTemplate = new("IngameSettingPage", BuildSettingPage);

    public static void Fill(GameAssets assets)
    {
        assets.targetCountTemplate = TargetViewTemplate;
        assets.ingameSettingPage = SettingPageTemplate;
        // Levels count from 1 and the last one is included, giving the keys "level1", "level2" and
        // so on. HudSpriteKeys.TargetIcon accepts the same range, so both name the same targets.
        for (int level = 1; level <= SpriteKeys.PieceLevels; level++)
            assets.targetIconSprDic["level" + level] = SpriteKeys.WholePiece(level);
        assets.targetIconSprDic["house"] = SpriteKeys.House;
        // A kind that already has an entry keeps it whole, even if that entry has no "1". Other
        // kinds get a single sprite, the idle one, under "1".
        foreach (var kind in SpriteKeys.AnimalKinds)
            if (!assets.animalSpr.ContainsKey(kind)) assets.animalSpr[kind] = new() { ["1"] = SpriteKeys.Animal(kind, "idle") };
    }

    /// <summary>Builds the HUD canvas; returns its controller and slide-in (wired by the scene builder).</summary>
    public static (UIController ui, UIAction action) Build()
    {
        var canvas = Ui.ScreenCanvas("HudCanvas", HudOrder);
        var root = canvas.Transform;
        // Both scripts sit on the canvas object and are filled step by step below, so they must
        // exist before the first part is stored.
        var ui = canvas.GameObject.AddComponent<UIController>();
        var action = canvas.GameObject.AddComponent<UIAction>();
        ui.canvas = canvas;
        ui.targetCountTemplate = TargetViewTemplate;
        ui.settingPageTemplate = SettingPageTemplate;

        // Goal box: the targets of the level.
        var goal = Ui.Image("GoalBox", root, new Vector2(0.5f, 1f), new Vector2(140, HiddenTopY), new Vector2(700, 190), HudSpriteKeys.GoalBox);
        goal.Type = ImageType.Sliced;
        goal.RaycastTarget = false;
        // The pivot is on the top edge, so the waiting position places the top of the box. At 260
        // with a height of 190 the lower edge is still 70 above the screen.
        goal.RectTransform.Pivot = new Vector2(0.5f, 1f);
        var goalTitle = Ui.Label("GoalTitle", goal.Transform, new Vector2(0.5f, 1f), new Vector2(0, -42), new Vector2(300, 50), "", 34,
            Color.White, Outline);
        goalTitle.OutlineWidth = 5;
        LocalizedLabel.Attach(goalTitle, "UI_InGame/Goal_Title");
        // A group of zero size: the target views are laid out around its centre, 22 below the
        // middle of the box, which leaves room for the title.
        ui.targetCountGroup = Ui.Rect("TargetCountGroup", goal.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -22), Vector2.Zero);
        action.goalBox = goal.RectTransform;

        // Turn box: the level badge and the moves left.
        var turn = Ui.Image("TurnBox", root, new Vector2(0.5f, 1f), new Vector2(-385, HiddenTopY), new Vector2(250, 190), HudSpriteKeys.TurnBox);
        turn.Type = ImageType.Sliced;
        turn.RaycastTarget = false;
        turn.RectTransform.Pivot = new Vector2(0.5f, 1f);
        ui.turnPanelObj = turn.GameObject;
        var badge = Ui.Image("LevelBadge", turn.Transform, new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(230, 70), HudSpriteKeys.LevelBadge);
        badge.RaycastTarget = false;
        ui.textLevel = Ui.Label("TextLevel", badge.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 3), new Vector2(210, 56), "", 34,
            Color.White, Color.FromHex("#7A1418"));
        ui.textLevel.OutlineWidth = 5;
        ui.textLevel.AutoShrink = true;
        ui.textTurn = Ui.Label("TextTurn", turn.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(220, 86), "0", 76,
            Color.White, Outline);
        ui.textTurn.OutlineWidth = 7;
        var movesLabel = Ui.Label("MovesLabel", turn.Transform, new Vector2(0.5f, 0f), new Vector2(0, 46), new Vector2(200, 36), "", 28,
            Ui.Ink);
        movesLabel.AutoShrink = true;
        LocalizedLabel.Attach(movesLabel, "UI_InGame/Turn_Label");
        action.turnBox = turn.RectTransform;

        // Item slots (the items themselves come with their buttons).
        var slots = new List<Transform>();
        for (int k = 0; k < 2; k++)
        {
            // The offset puts the two slots evenly about the centre: k = 0 gives -95 and k = 1
            // gives 95. At a width of 160 that leaves 30 between them.
            var slot = Ui.Image("ItemSlot" + k, root, new Vector2(0.5f, 0f), new Vector2(-95 + 190 * k, HiddenBottomY), new Vector2(160, 160),
                HudSpriteKeys.ItemSlot);
            slot.RaycastTarget = false;
            slots.Add(slot.Transform);
            // The same slot is kept twice, in the same order: UIAction gets its rect to move, and
            // the controller gets its transform as the parent for an item button.
            action.skillGroup.Add(slot.RectTransform);
        }
        ui.itemSlots = slots.ToArray();

        // Settings button: pauses the level.
        var settingHolder = Ui.Rect("SettingBtn", root, new Vector2(1f, 0f), new Vector2(-120, HiddenBottomY), new Vector2(150, 150));
        var settingImg = Ui.Image("Button", settingHolder, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 150), HudSpriteKeys.SettingsButton);
        var settingButton = settingImg.GameObject.AddComponent<Button>();
        settingButton.AddListener(ui.TouchSetting);
        ui.settingButton = settingButton;
        action.settingBtnObj = settingHolder;

        // The character and its speech bubble.
        var character = Ui.Image("Character", root, new Vector2(0f, 0f), new Vector2(145, 170), new Vector2(230, 230), HudSpriteKeys.Character("idle"));
        character.RaycastTarget = false;
        var face = character.GameObject.AddComponent<CharacterFace>();
        face._faceAnimator = character.GameObject.AddComponent<Animator>();
        // The face script changes the picture of the object it sits on, so its image field points
        // back to the same character image.
        face.faceImage = character;
        ui.characterFace = face;

        var bubble = Ui.Image("MessageBubble", root, new Vector2(0f, 0f), new Vector2(520, 330), new Vector2(590, 190), HudSpriteKeys.MessageBubble);
        bubble.RaycastTarget = false;
        // Beside the character's head, under the board: it grows out of its tail.
        bubble.RectTransform.Pivot = new Vector2(0.06f, 0.05f);
        // Replaces the position given at creation, which was meant for another pivot. With the new
        // pivot the bubble covers about 233 to 823 across and 102 to 292 up, and scaling leaves
        // the point (268, 112) in place. Change pivot and position together.
        bubble.RectTransform.AnchoredPosition = new Vector2(268, 112);
        var bubbleText = Ui.Label("TextMessage", bubble.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 12), new Vector2(540, 130), "", 38, Ui.Ink);
        bubbleText.WrapWords = true;
        bubbleText.AutoShrink = true;
        var message = bubble.GameObject.AddComponent<IngameMessage>();
        // The script sits on the very object it shows and hides. The bubble starts inactive, so
        // callers reach the script through ui.ingameMessage.
        message.messageObj = bubble.GameObject;
        message.canvasGroup = bubble.GameObject.AddComponent<CanvasGroup>();
        message.bubbleImg = bubble;
        message.textMessage = bubbleText;
        bubble.GameObject.SetActive(false);
        ui.ingameMessage = message;

        // The combo banner, over the top of the board.
        var comboHolder = Ui.Rect("Combo", root, new Vector2(0.5f, 0.5f), new Vector2(0, 640), Vector2.Zero);
        // The effect sits on the holder and not on the banner, so hiding the banner leaves the
        // script's own object active.
        var combo = comboHolder.GameObject.AddComponent<ComboEffect>();
        var banner = Ui.Image("ComboBanner", comboHolder, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 150), HudSpriteKeys.ComboBanner);
        banner.RaycastTarget = false;
        banner.GameObject.AddComponent<CanvasGroup>();
        combo.banner = banner.GameObject;
        combo.textCombo = Ui.Label("TextCombo", banner.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(480, 100), "", 64,
            Gold, Color.FromHex("#7A1418"));
        combo.textCombo.OutlineWidth = 7;
        combo.textCombo.AutoShrink = true;
        banner.GameObject.SetActive(false);
        ui.comboEffect = combo;

        return (ui, action);
    }

    /// <summary>
    /// Builds one target's view: icon, count badge and check mark. The script is on the returned
    /// root and its fields point to the children, so a renamed child does no harm but an unassigned
    /// field does.
    /// </summary>
    private static GameObject BuildTargetView()
    {
        var root = GameObject.CreateUI("TargetCountViewer");
        root.RectTransform.AnchorAt(new Vector2(0.5f, 0.5f));
        root.RectTransform.SizeDelta = new Vector2(130, 130);
        var view = root.AddComponent<TargetCountViewer>();
        var icon = Ui.Image("TargetImg", root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(112, 112), null);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        view.targetImg = icon;
        var countHolder = Ui.Image("CountBadge", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(40, -36), new Vector2(76, 62), HudSpriteKeys.CountBadge);
        countHolder.RaycastTarget = false;
        view.textCount = Ui.Label("TextCount", countHolder.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(72, 56), "0", 44,
            Color.White, Outline);
        view.textCount.OutlineWidth = 5;
        view.textCount.AutoShrink = true;
        // Placed at the same point as the count badge, so that it can take the badge's place. It
        // starts hidden because a new target is not done yet.
        var done = Ui.Image("Done", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(40, -36), new Vector2(70, 70), HudSpriteKeys.CheckMark);
        done.RaycastTarget = false;
        done.GameObject.SetActive(false);
        view.doneMark = done.GameObject;
        return root;
    }

    /// <summary>
    /// Builds the pause page with its two panels, the switches and buttons and the question before
    /// giving up. Opening it, which stops the clock and sets the switches, is left to
    /// IngameSettingPage.ShowIngameSettingPage.
    /// </summary>
    private static GameObject BuildSettingPage()
    {
        var canvas = Ui.ScreenCanvas("IngameSettingPage", PauseOrder);
        canvas.RectTransform.Stretch();
        var root = canvas.Transform;
        // The script must sit on the canvas object: the page definition returns the script's
        // object as the page, and closing hands that same object to PageStack. On a child, the
        // veil would stay behind.
        var page = canvas.GameObject.AddComponent<IngameSettingPage>();
        // The veil takes every touch, so the board cannot be played under the page.
        var veil = Ui.FullImage("Veil", root, null, Color.FromHex("#1E2A14").WithAlpha(0.55f));
        veil.RaycastTarget = true;
        var panel = Ui.Image("Panel", root, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(780, 900), SpriteKeys.Panel);
        panel.Type = ImageType.Sliced;
        var ribbon = Ui.Image("Ribbon", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(640, 160), SpriteKeys.Ribbon);
        ribbon.RaycastTarget = false;
        var title = Ui.Label("Title", ribbon.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 12), new Vector2(440, 90), "", 58,
            Color.White, Color.FromHex("#7A1418"));
        title.OutlineWidth = 6;
        title.AutoShrink = true;
        LocalizedLabel.Attach(title, "UI_InGame/Pause_Title");

        var main = Ui.Rect("Main", panel.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        page.mainPanel = main.GameObject;
        // TouchMusic and TouchSound run when the player changes a switch. The page sets the saved
        // state with SetWithoutNotify on opening, so that neither stores a setting or plays a
        // sound.
        page.musicToggle = ToggleRow("Music", main, new Vector2(0, 170), "UI_InGame/Pause_Music", page.TouchMusic);
        page.soundToggle = ToggleRow("Sound", main, new Vector2(0, 40), "UI_InGame/Pause_Sound", page.TouchSound);
        Ui.Button("BtnResume", main, new Vector2(0.5f, 0.5f), new Vector2(0, -130), new Vector2(560, 150), "UI_InGame/Pause_Resume",
            page.TouchResume);
        RedButton("BtnGiveUp", main, new Vector2(0, -300), new Vector2(460, 130), "UI_InGame/Pause_GiveUp", page.TouchGiveup);

        // Lies in the same spot as the main panel; the page's ShowConfirm shows one and hides the
        // other. Content common to both views belongs on the panel itself.
        var confirm = Ui.Rect("Confirm", panel.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        page.confirmPanel = confirm.GameObject;
        var question = Ui.Label("Question", confirm, new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(660, 200), "", 54, Ui.Ink);
        question.WrapWords = true;
        question.AutoShrink = true;
        LocalizedLabel.Attach(question, "UI_InGame/Popup_GiveUpGame");
        // ShowFail calls showFailAction, which the page definition sets after the template is
        // instantiated, so nothing is wired to the HUD here.
        RedButton("BtnYes", confirm, new Vector2(0, -110), new Vector2(460, 140), "UI_InGame/GiveUp_Yes", page.ShowFail);
        // The question's focus starts on keeping the level.
        Ui.Button("BtnNo", confirm, new Vector2(0.5f, 0.5f), new Vector2(0, -275), new Vector2(560, 150), "UI_InGame/GiveUp_No", page.TouchKeepPlaying)
            .FocusFirst = true;
        // Hidden last, so that the page opens on its main panel and the back key resumes the level
        // instead of leaving the question.
        confirm.GameObject.SetActive(false);

        // Pops in on real time: the page stops the game's clock.
        PagePop.PopIn(root);
        return canvas.GameObject;
    }

    private static void RedButton(string name, Transform parent, Vector2 position, Vector2 size, string termKey, Action onClick)
    {
        // Makes a normal button and then recolours it. The image is expected on the button's own
        // object and the text on it or below it; if Ui.Button were built otherwise, these lines
        // would throw.
        var button = Ui.Button(name, parent, new Vector2(0.5f, 0.5f), position, size, termKey, onClick);
        button.GetComponent<Image>()!.SpriteKey = HudSpriteKeys.ButtonRed;
        button.GetComponentInChildren<Text>()!.OutlineColor = Color.FromHex("#7A1418");
    }

    /// <summary>
    /// Builds a labelled switch and returns its toggle, which the page keeps in order to set the
    /// saved state.
    /// </summary>
    private static Toggle ToggleRow(string name, Transform parent, Vector2 position, string termKey, Action<bool> changed)
    {
        var row = Ui.Rect(name, parent, new Vector2(0.5f, 0.5f), position, new Vector2(620, 110));
        var label = Ui.Label("Label", row, new Vector2(0f, 0.5f), new Vector2(190, 0), new Vector2(360, 90), "", 48, Ui.Ink);
        label.Alignment = TextAlign.Left;
        label.AutoShrink = true;
        LocalizedLabel.Attach(label, termKey);
        var back = Ui.Image("Switch", row, new Vector2(1f, 0.5f), new Vector2(-110, 0), new Vector2(200, 100), HudSpriteKeys.SwitchOff);
        // The "on" picture has the size of the "off" picture and covers it when shown as the check
        // mark. It ignores touches, so they reach the switch behind it, which carries the toggle.
        var on = Ui.Image("On", back.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100), HudSpriteKeys.SwitchOn);
        on.RaycastTarget = false;
        var toggle = back.GameObject.AddComponent<Toggle>();
        toggle.CheckMark = on.GameObject;
        toggle.ValueChanged += changed;
        return toggle;
    }
}
