using System.Globalization;
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Tables;

namespace Paddock.Game.Lobby.Collection;

/// <summary>One category of the collection: its icon, name, collection level over its levels, and the gauge.</summary>
public sealed class CollectionButton : Behaviour
{
    /// <summary>The gauge bar's full width.</summary>
    public const float GaugeWidth = 236f;

    public Image? animalImg;
    public Text? textVariation;
    public RectTransform? fillRect;
    public Text? textName;
    public Button? button;
    public GameObject? variationObj;
    public GameObject? lockObj;
    public int _collectionLevel;
    public int _maxLevel;
    public string categoryKey = "";

    public void SetCategoryButton(string key, Dictionary<string, int> levelDic)
    {
        categoryKey = key;
        _maxLevel = levelDic.Count;
        _collectionLevel = CollectionCounts.CollectionLevel(levelDic);
        if (GameAssets.i.animalIconSprDic.TryGetValue(key, out var icon))
        {
            if (animalImg != null) animalImg.SpriteKey = icon;
        }
        else Paddock.Engine.Services.Log.Error("animalSpr에 " + key + " 가 없음!");
        if (textName != null) textName.Content = Localization.Translate("Animal/" + key);
        // The gauge counts the levels found: the highest one alone would read full with levels still locked.
        int found = CollectionCounts.FoundLevels(levelDic);
        if (textVariation != null) textVariation.Content = CollectionCounts.FoundText(levelDic);
        if (fillRect != null)
            fillRect.SizeDelta = new Vector2(_maxLevel > 0 ? (float)found / _maxLevel * GaugeWidth : 0, fillRect.SizeDelta.Y);
        bool locked = _collectionLevel <= 0;
        lockObj?.SetActive(locked);
        variationObj?.SetActive(!locked);
        if (animalImg != null) animalImg.Color = locked ? CollectionVariation.Silhouette : Color.White;
    }
}
