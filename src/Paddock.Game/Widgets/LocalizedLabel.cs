using Paddock.Engine;

namespace Paddock.Game.Widgets;

/// <summary>Keeps a text showing the translation of its term key, also after a language change.</summary>
public sealed class LocalizedLabel : Behaviour
{
    public string termKey = "";
    /// <summary>Put into the translation's "{0}" (a number, a version), or null for a plain text.</summary>
    public string? formatArg;

    /// <summary>Puts a label on a text and shows its translation at once.</summary>
    public static LocalizedLabel Attach(Text text, string termKey)
    {
        var label = text.GameObject.AddComponent<LocalizedLabel>();
        label.termKey = termKey;
        label.Refresh();
        return label;
    }

    protected override void OnEnable()
    {
        Refresh();
        Localization.Service.LanguageChanged += Refresh;
    }

    protected override void OnDisable() => Localization.Service.LanguageChanged -= Refresh;

    public void Refresh()
    {
        var text = GetComponent<Text>();
        if (text == null || termKey == "") return;
        string translated = Localization.Translate(termKey);
        text.Content = formatArg == null ? translated : translated.Replace("{0}", formatArg, StringComparison.Ordinal);
    }
}
