using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Save;
using Paddock.Game.Widgets;

namespace Paddock.Game.App.Debug;

/// <summary>The debug panel of a --debug run: log the record, reset the stored data, switch the language.</summary>
public class DebugController : Behaviour
{
    public const float ButtonWidth = 150f;
    public const float ButtonHeight = 20f;
    public const float ButtonX = 20f;

    /// <summary>
    /// Reference pixels per panel unit. The layout is in screen points of a phone; at the
    /// 1080-wide reference one point is far too small to read, so the panel is drawn larger.
    /// </summary>
    public const float PanelScale = 2.5f;

    public const string LogJsonTerm = "UI_Lobby/Debug_LogJson";
    public const string ResetDataTerm = "UI_Lobby/Debug_ResetData";
    public const string ChangeLanguageTerm = "UI_Lobby/Debug_ChangeLanguage";

    private static readonly Color ButtonColor = new(0.13f, 0.11f, 0.10f, 0.78f);
    private static readonly Color LabelColor = Color.FromHex("#FFF4DC");

    private GameObject? _panel;

    protected override void Awake()
    {
        // A root of its own: it lays out against the whole screen and outlives every scene,
        // as the manager that owns it does.
        _panel = GameObject.CreateUI("DebugPanel");
        GameObject.DontDestroyOnLoad(_panel);
        var canvas = _panel.AddComponent<Canvas>();
        canvas.SortingOrder = short.MaxValue;
        var rect = _panel.RectTransform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(Screen.Width, Screen.Height) / PanelScale;
        rect.LocalScale = new Vector3(PanelScale, PanelScale, 1f);

        // The object names are the labels the panel was designed with; the shown text follows the language.
        AddButton("JSON 데이터 로그", LogJsonTerm, 20f, () => PlayDataManager.i.ShowDataLog());
        AddButton("데이터 초기화", ResetDataTerm, 50f, () => PlayDataManager.i.TouchReset());
        AddButton("언어 변경", ChangeLanguageTerm, 80f, ToggleLanguage);
    }

    protected override void OnDestroy()
    {
        if (_panel != null && !_panel.IsDestroyed)
            GameObject.Destroy(_panel);
    }

    /// <summary>English and Korean swap; any other language is left as it is.</summary>
    public static void ToggleLanguage()
    {
        if (Localization.CurrentLanguage == "English")
            Localization.CurrentLanguage = "Korean";
        else if (Localization.CurrentLanguage == "Korean")
            Localization.CurrentLanguage = "English";
    }

    // Positions are measured from the top-left corner of the screen, y downwards.
    private void AddButton(string name, string termKey, float y, Action onClick)
    {
        var go = GameObject.CreateUI(name, _panel!.Transform);
        var rect = go.RectTransform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(ButtonX, -y);
        rect.SizeDelta = new Vector2(ButtonWidth, ButtonHeight);
        var image = go.AddComponent<Image>();
        image.Color = ButtonColor;
        image.CornerRadius = 6f;
        go.AddComponent<Button>().AddListener(onClick);

        var textObject = GameObject.CreateUI("Label", go.Transform);
        textObject.RectTransform.Stretch();
        textObject.RectTransform.SizeDelta = new Vector2(-12f, 0f);
        var text = textObject.AddComponent<Text>();
        text.FontSize = 12f;
        text.AutoShrink = true;
        text.MinFontSize = 8f;
        text.Color = LabelColor;
        LocalizedLabel.Attach(text, termKey);
    }
}
