using Paddock.Engine;
using Paddock.Game.Core.Tables;

namespace Paddock.Game.Lobby.Build;

/// <summary>One kind offered by a plot's build panel: the kind's animal and the price of its ranch.</summary>
public class BuildTypeButton : Behaviour
{
    public Image? animalImg;
    public Text? textPrice;
    public Action? buildAction;

    /// <summary>The kind this button builds, for the panel's readers.</summary>
    public string kindName = "";

    public void SetButton(string spriteKey, float price, Action action)
    {
        kindName = spriteKey;
        SetSprite(spriteKey);
        SetPrice(price);
        buildAction = action;
    }

    public void SetSprite(string key)
    {
        if (animalImg != null) animalImg.SpriteKey = GameAssets.i.animalSpr.GetValueOrDefault(key)?.GetValueOrDefault("1");
    }

    public void SetPrice(float price)
    {
        if (textPrice != null) textPrice.Content = Converter.FloatText(price);
    }

    public void TouchButton() => buildAction?.Invoke();
}
