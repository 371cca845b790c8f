using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game;

/// <summary>The debug panel of a --debug run: log the record, reset the stored data, switch the language.</summary>
public class DebugController : Behaviour
{
    public const float ButtonWidth = 150f;
    public const float ButtonHeight = 20f;
    public const float ButtonX = 20f;

    private GameObject? _panel;

    protected override void Awake()
    {
        _panel = GameObject.CreateUI("DebugPanel", Transform);
        var canvas = _panel.AddComponent<Canvas>();
        canvas.SortingOrder = short.MaxValue;
        _panel.RectTransform.Stretch();

        AddButton("JSON 데이터 로그", 20f, () => PlayDataManager.i.ShowDataLog());
        AddButton("데이터 초기화", 50f, () => PlayDataManager.i.TouchReset());
        AddButton("언어 변경", 80f, ToggleLanguage);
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
    private void AddButton(string label, float y, Action onClick)
    {
        var go = GameObject.CreateUI(label, _panel!.Transform);
        var rect = go.RectTransform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(ButtonX, -y);
        rect.SizeDelta = new Vector2(ButtonWidth, ButtonHeight);
        var image = go.AddComponent<Image>();
        image.Color = new Color(0.15f, 0.15f, 0.15f, 0.85f);
        go.AddComponent<Button>().AddListener(onClick);

        var textObject = GameObject.CreateUI("Text", go.Transform);
        textObject.RectTransform.Stretch();
        var text = textObject.AddComponent<Text>();
        text.Content = label;
        text.FontSize = 14f;
        text.Color = new Color(1f, 1f, 1f, 1f);
    }
}
