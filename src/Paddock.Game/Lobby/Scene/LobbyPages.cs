/*
 * Builds the level start page and the settings page in code as trees of widgets, each wrapped in a
 * Template that LobbyTemplates.Fill hands to GameAssets. Both builders go the same way: Page makes
 * the root and panel, the page component is added to the root, and the widgets are then wired to
 * its methods and stored in its fields. Most wording comes from term keys through LocalizedLabel,
 * so those labels start with empty text. AddTargetView is separate: Fill hooks it into
 * LevelInformation, and it adds one cell to a row and lays the whole row out again.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;
using Paddock.Game.Core.Startup;
using Paddock.Game.Level;
using Paddock.Game.Lobby.LevelStart;
using Paddock.Game.Lobby.Settings;
using Paddock.Game.Play;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Scene;

/// <summary>The lobby's page templates: the level start page and the settings page.</summary>
public static class LobbyPages
{
    private static readonly Color Ink = Color.FromHex("#4A2E1A");

    public static readonly Template LevelInformationPage = new("LevelInformation", BuildLevelInformation);
    public static readonly Template LobbySettingPage = new("LobbySettingPage", BuildSettingPage);

    /// <summary>A page canvas with a dimmed backdrop that takes every touch, and a panel that pops in.</summary>
    public static (GameObject root, RectTransform panel) Page(string name, Vector2 panelSize) => LobbyPageFrame.Page(name, panelSize);

    public static Text Ribbon(RectTransform panel, string termKey) => LobbyPageFrame.Ribbon(panel, termKey);

    public static Button CloseButton(RectTransform panel, Action onClick) => LobbyPageFrame.CloseButton(panel, onClick);

    private static GameObject BuildLevelInformation()
    {
        var (root, panel) = Page("LevelInformation", new Vector2(880, 1040));
        // The component has to exist before the widgets, because the listeners below are bound to
        // this instance's methods.
        var page = root.AddComponent<LevelInformation>();
        page.textLevel = Ribbon(panel, "");
        CloseButton(panel, page.TouchExit);
        BackKeyCloser.Attach(root, page.TouchExit);

        var targetsTitle = Ui.Label("TargetsTitle", panel, new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(700, 80), "", 52, Ink);
        LocalizedLabel.Attach(targetsTitle, "UI_Lobby/LevelInformation_Target");
        var slot = Ui.Image("TargetSlot", panel, new Vector2(0.5f, 1f), new Vector2(0, -400), new Vector2(760, 280), LobbySpriteKeys.TargetSlot);
        slot.Type = ImageType.Sliced;
        slot.SliceBorder = 40;
        slot.RaycastTarget = false;
        // A row's width matters to AddTargetView: 720 holds four cells at their full step of 180,
        // and more are narrowed.
        page.targetGroupObj = Ui.Rect("TargetGroup", slot.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 240));

        page.textTurn = Ui.Label("TextTurn", panel, new Vector2(0.5f, 1f), new Vector2(-120, -620), new Vector2(380, 90), "", 52, Ink);
        page.textTurn.AutoShrink = true;
        page.textTurnNum = Ui.Label("TextTurnNum", panel, new Vector2(0.5f, 1f), new Vector2(200, -620), new Vector2(260, 100), "", 70,
            Color.White, Color.FromHex("#2F6B22"));
        page.textTurnNum.OutlineWidth = 6;

        var play = Ui.Image("BtnPlay", panel, new Vector2(0.5f, 0f), new Vector2(0, 170), new Vector2(520, 170), LobbySpriteKeys.ButtonPlay);
        play.GameObject.AddComponent<Button>().AddListener(page.TouchPlay);
        var playLabel = Ui.Label("Label", play.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(440, 110), "", 74,
            Color.White, Color.FromHex("#2F6B22"));
        playLabel.OutlineWidth = 7;
        LocalizedLabel.Attach(playLabel, "UI_Lobby/LevelInformation_Play");
        return root;
    }

    /// <summary>One target of the level start page: its picture and how many are asked for.</summary>
    public static void AddTargetView(Transform row, string key, int count)
    {
        // The cell joins the row before the children are counted, so n is at least 1 and the
        // division below cannot be by zero. Whatever already stands in the row counts as a cell
        // too, so a row used again must be emptied first.
        var cell = Ui.Rect("Target_" + key, row, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170, 220));
        var icon = Ui.Image("Icon", cell, new Vector2(0.5f, 0.5f), new Vector2(0, 26), new Vector2(150, 150), TargetIcon(key));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var label = Ui.Label("Count", cell, new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(170, 70), count.ToString(System.Globalization.CultureInfo.InvariantCulture),
            54, Color.White, Ink);
        label.OutlineWidth = 6;
        // Re-centre the row: cells side by side, the whole row centred, narrower when many must fit.
        int n = row.ChildCount;
        float width = ((RectTransform)row).SizeDelta.X;
        // At most 180 units a cell, less when the row is too short. With a width of 720, three
        // cells keep step 180 and scale 1, while five get 720 / 5 = 144 and scale 0.8, so a cell
        // 170 wide shrinks to 136 and still fits its step.
        float step = MathF.Min(180f, width / n), scale = step / 180f;
        for (int i = 0; i < n; i++)
        {
            var child = (RectTransform)row.GetChild(i);
            // Positions are counted from the row's middle: three cells at step 180 stand at -180,
            // 0 and 180, and four at -270, -90, 90 and 270.
            child.AnchoredPosition = new Vector2((i - (n - 1) / 2f) * step, 0);
            child.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    /// <summary>The picture of a target key: an animal, a piece of a level, a house or an obstacle.</summary>
    public static string? TargetIcon(string key)
    {
        // Skips the five letters of "level", so "level3" gives piece 3; if no number follows, the
        // key goes on to the tests below.
        if (key.StartsWith("level", StringComparison.Ordinal) && int.TryParse(key.AsSpan(5), out int level))
            return SpriteKeys.WholePiece(level);
        if (key == Target.Building.house.ToString()) return SpriteKeys.House;
        if (key == TargetCounter.ObstacleKey) return SpriteKeys.Rock(2);
        int underscore = key.IndexOf('_');
        // Keeps what follows the first underscore, so "normal_sheep" gives the idle picture of
        // "sheep". A key with no underscore that matched nothing above gives null, and
        // AddTargetView passes that on as the icon's picture.
        return underscore >= 0 ? SpriteKeys.Animal(key[(underscore + 1)..], "idle") : null;
    }

    private static GameObject BuildSettingPage()
    {
        var (root, panel) = Page("LobbySettingPage", new Vector2(840, 1330));
        var page = root.AddComponent<LobbySettingPage>();
        // The same switch as the pause page's: one control for one kind of setting.
        page.btnBlueSpr = HudSpriteKeys.SwitchOn;
        page.btnGraySpr = HudSpriteKeys.SwitchOff;
        page.flagArr = new[] { LobbySpriteKeys.FlagEnglish, LobbySpriteKeys.FlagKorean };
        Ribbon(panel, "UI_Lobby/Setting_Title");
        CloseButton(panel, page.TouchClose);
        BackKeyCloser.Attach(root, page.TouchClose);

        // The rows stand 190 units apart, at -250, -440, -630 and -820; the language row is laid
        // out by hand but keeps to that step.
        page.BgmToggleObj = SettingRow(panel, "Music", -250, "UI_Lobby/Setting_Music", LobbySpriteKeys.IconMusic, page.TouchBGMToggle);
        page.SfxToggleObj = SettingRow(panel, "Sound", -440, "UI_Lobby/Setting_Sound", LobbySpriteKeys.IconSound, page.TouchSFXToggle);

        var langIcon = Ui.Image("LanguageIcon", panel, new Vector2(0.5f, 1f), new Vector2(-290, -630), new Vector2(100, 100), LobbySpriteKeys.IconLanguage);
        langIcon.RaycastTarget = false;
        var langLabel = Ui.Label("LanguageLabel", panel, new Vector2(0.5f, 1f), new Vector2(-90, -630), new Vector2(280, 90), "", 52, Ink);
        langLabel.AutoShrink = true;
        LocalizedLabel.Attach(langLabel, "UI_Lobby/Setting_Language");
        var flagButton = Ui.Image("BtnLanguage", panel, new Vector2(0.5f, 1f), new Vector2(200, -630), new Vector2(300, 130), LobbySpriteKeys.ToggleOn);
        flagButton.GameObject.AddComponent<Button>().AddListener(page.TouchLanguage);
        page.flagImage = Ui.Image("Flag", flagButton.Transform, new Vector2(0f, 0.5f), new Vector2(70, 6), new Vector2(90, 64), LobbySpriteKeys.FlagEnglish);
        page.flagImage.RaycastTarget = false;
        var name = Ui.Label("LanguageName", flagButton.Transform, new Vector2(0.5f, 0.5f), new Vector2(40, 6), new Vector2(180, 80), "", 44,
            Color.White, Color.FromHex("#1F4E7A"));
        name.OutlineWidth = 5;
        name.AutoShrink = true;
        LocalizedLabel.Attach(name, "UI_Lobby/Setting_LanguageName");

        // A long name, so the row has no icon and its name takes the icon's room as well.
        page.BackgroundMuteToggleObj = SettingRow(panel, "BackgroundMute", -820, "UI_Lobby/Setting_BackgroundMute", null, page.TouchBackgroundMuteToggle);
        KeyList(panel, -960);
        var version = Ui.Label("Version", panel, new Vector2(0.5f, 0f), new Vector2(0, 56), new Vector2(600, 50), "", 34, Ink.WithAlpha(0.6f));
        // The number is handed over as the term's format argument, so the wording around it stays
        // in the translation.
        LocalizedLabel.Attach(version, "UI_Lobby/Setting_Version").formatArg = GameVersion.Number;
        return root;
    }

    /// <summary>The keys and gamepad buttons, a heading and a line each, for players without a mouse.</summary>
    private static void KeyList(RectTransform panel, float top)
    {
        var heading = Ui.Label("KeysLabel", panel, new Vector2(0.5f, 1f), new Vector2(0, top), new Vector2(700, 70), "", 46, Ink);
        heading.AutoShrink = true;
        LocalizedLabel.Attach(heading, "UI_Lobby/Setting_Keys");
        string[] lines = { "UI_Lobby/Setting_KeysMove", "UI_Lobby/Setting_KeysPress", "UI_Lobby/Setting_KeysFocus", "UI_Lobby/Setting_KeysMore" };
        for (int k = 0; k < lines.Length; k++)
        {
            // The first line stands 70 under the heading and the others 52 apart: from a top of
            // -960 that gives -1030, -1082, -1134 and -1186. A fifth would land at -1238, only 36
            // above the version label, which stands 56 above the foot of a 1330 panel.
            var line = Ui.Label("KeysLine", panel, new Vector2(0.5f, 1f), new Vector2(0, top - 70 - k * 52), new Vector2(720, 48), "", 32, Ink);
            line.AutoShrink = true;
            line.MinFontSize = 20;
            LocalizedLabel.Attach(line, lines[k]);
        }
    }

    /// <summary>A settings row: icon (if any) and name at the left, the switch at the right (its picture shows on or off).</summary>
    private static Image SettingRow(RectTransform panel, string name, float y, string termKey, string? icon, Action onToggle)
    {
        if (icon != null)
        {
            var iconImg = Ui.Image(name + "Icon", panel, new Vector2(0.5f, 1f), new Vector2(-290, y), new Vector2(100, 100), icon);
            iconImg.RaycastTarget = false;
        }
        // Both boxes end at x = 50, clear of the switch, which starts at 120. With an icon the
        // name runs from -230; without one from -340, the icon's own left edge, so it is 110
        // wider.
        var label = icon != null
            ? Ui.Label(name + "Label", panel, new Vector2(0.5f, 1f), new Vector2(-90, y), new Vector2(280, 90), "", 52, Ink)
            : Ui.Label(name + "Label", panel, new Vector2(0.5f, 1f), new Vector2(-145, y), new Vector2(390, 130), "", 44, Ink);
        label.AutoShrink = true;
        LocalizedLabel.Attach(label, termKey);
        // Drawn as on whatever the setting is; the caller keeps the returned picture, so the page
        // can change it.
        var toggle = Ui.Image("Btn" + name, panel, new Vector2(0.5f, 1f), new Vector2(220, y), new Vector2(200, 100), HudSpriteKeys.SwitchOn);
        toggle.GameObject.AddComponent<Button>().AddListener(onToggle);
        return toggle;
    }
}
