using Paddock.Engine;

namespace Paddock.Game;

/// <summary>Keeps a text showing the translation of its term key, also after a language change.</summary>
public sealed class LocalizedLabel : Behaviour
{
    public string termKey = "";

    protected override void OnEnable()
    {
        Refresh();
        Localization.Service.LanguageChanged += Refresh;
    }

    protected override void OnDisable() => Localization.Service.LanguageChanged -= Refresh;

    public void Refresh()
    {
        var text = GetComponent<Text>();
        if (text != null && termKey != "") text.Content = Localization.Translate(termKey);
    }
}
