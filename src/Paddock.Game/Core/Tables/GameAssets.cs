using Paddock.Engine;
using Paddock.Game.Core.Startup;
using Paddock.Game.Play;

namespace Paddock.Game.Core.Tables;

/// <summary>
/// The registry of templates, sprites, presets and data files that every subsystem reaches its
/// content through. Made once per run from the resource "GameAssets"; content builders fill it.
/// Sprites are sprite keys of the sprite library.
/// </summary>
public sealed class GameAssets : Behaviour
{
    private static GameAssets? _instance;

    public static GameAssets i => SingletonRule.Get(ref _instance, () => Resources.Load("GameAssets"), true);

    public List<LevelPreset> levelPresets = new();
    public List<string> pieceSpr = new();
    /// <summary>"level1".."level8" → quarter "1".."4" → variant "none", "h", "w", "wh" → sprite key.</summary>
    public Dictionary<string, Dictionary<string, Dictionary<string, string>>> pieceSprDic = new();
    public Dictionary<string, Dictionary<string, string>> obstacleSpr = new();
    public Dictionary<string, string> ranchIconSprDic = new();
    public Dictionary<string, string> animalIconSprDic = new();
    public Dictionary<string, Dictionary<string, string>> animalSpr = new();
    public Dictionary<string, string> targetIconSprDic = new();
    public Dictionary<string, string> roadSprDic = new();
    public Dictionary<string, Dictionary<string, string>> buildingSpr = new();
    public Dictionary<string, string> itemSprDic = new();

    public Template? pieceTemplate;
    public Dictionary<string, Template> animalTemplateDic = new();
    public Template? targetCountTemplate;
    public Template? effectManager;
    public Template? dataManager;
    public Template? loadingManager;
    public Template? emptyAreaTemplate;
    public Template? popupPage;
    public Template? ranchInformationPage;
    public Template? levelInformationPage;
    public Template? collectionPage;
    public Template? getHeartPage;
    public Template? noSuitablePage;
    public Template? storePage;
    public Template? lobbySettingPage;
    public Template? clearPopupPage;
    public Template? failPopupPage;
    public Template? needMoreTurnPage;
    public Template? buyItemPopPage;
    public Template? ingameSettingPage;
    /// <summary>Fixed drop maps by name ("tutorial1", "tutorial2"), as CSV text.</summary>
    public Dictionary<string, string> dropMapDic = new();

    protected override void Awake()
    {
        BuildPieceSprites();
        GameAssetsContent.Fill(this);
    }

    /// <summary>Names the piece quarter sprites: Temp/emboss/levelL/levelL{,_h,_w,_wh}_0q.</summary>
    private void BuildPieceSprites()
    {
        pieceSprDic.Clear();
        var variants = new[] { ("none", ""), ("h", "_h"), ("w", "_w"), ("wh", "_wh") };
        for (int level = 1; level <= 8; level++)
        {
            var byQuarter = new Dictionary<string, Dictionary<string, string>>();
            for (int q = 1; q <= 4; q++)
            {
                var byVariant = new Dictionary<string, string>();
                foreach (var (key, suffix) in variants)
                    byVariant[key] = $"Temp/emboss/level{level}/level{level}{suffix}_0{q}";
                byQuarter[q.ToString()] = byVariant;
            }
            pieceSprDic["level" + level] = byQuarter;
        }
    }
}
