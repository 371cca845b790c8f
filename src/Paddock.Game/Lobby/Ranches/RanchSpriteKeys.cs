namespace Paddock.Game.Lobby.Ranches;

/// <summary>The sprite keys of the ranch lobby's buildings, animals, accessories, panels and bubbles.</summary>
public static class RanchSpriteKeys
{
    /// <summary>The first level of each building stage: a ranch looks richer as it rises.</summary>
    public static readonly int[] StageLevels = [1, 10, 50, 150, 350];

    /// <summary>Every accessory that has a picture (all but none).</summary>
    public static readonly string[] Equipments = Enum.GetNames<AnimalEquipment.Equipment>().Skip(1).ToArray();

    public static int StageCount => StageLevels.Length;

    /// <summary>The pen's front rail covers this bottom share of the pen's picture.</summary>
    public const float PenFrontShare = 90f / 370f;

    /// <summary>The building stage (1 …) of a ranch level.</summary>
    public static int Stage(int level)
    {
        int stage = 1;
        for (int i = 1; i < StageLevels.Length; i++)
            if (level >= StageLevels[i]) stage = i + 1;
        return stage;
    }

    public static int LevelCount(string category) => category == "unicorn" ? 5 : 8;

    public static string Building(string kind, int stage) => $"Lobby/ranch/{kind}/barn{stage}";

    public static string BuildingFront(string kind, int stage) => $"Lobby/ranch/{kind}/front{stage}";

    public static string Pen(string kind, int stage) => $"Lobby/ranch/{kind}/pen{stage}";

    /// <summary>A lobby animal, facing left: pose "idle", "walk1" or "walk2".</summary>
    public static string Animal(string category, int level, string pose) => $"Lobby/animal/{category}/{level}/{pose}";

    /// <summary>
    /// The head region of an animal picture (140 × 144, feet at 10% from the bottom) that accessories are painted
    /// on, in pixels from its top-left corner: x, y, width, height.
    /// </summary>
    public static readonly (int x, int y, int w, int h) EquipmentCrop = (8, 24, 70, 60);

    public const int AnimalCanvasWidth = 140, AnimalCanvasHeight = 144;

    /// <summary>An accessory for a kind's animal picture, cut to the head region.</summary>
    public static string Equipment(string kind, string name) => $"Lobby/equip/{kind}/{name}";


    public static string KindIcon(string kind) => $"Lobby/icon/ranch_{kind}";

    public const string Bubble = "Lobby/bubble";
    public const string Sign = "Lobby/sign";
    public const string CoinNotice = "Lobby/coin_notice";
    public const string RoundButton = "Lobby/round_button";
    public const string PanelCard = "Lobby/card";
    public const string InfoIcon = "Lobby/icon/info";
    public const string BookIcon = "Lobby/icon/book";
    public const string MapIcon = "Lobby/icon/map";
    public const string WaitIcon = "Lobby/icon/wait";
    public const string CloseIcon = "Lobby/icon/close";
    public const string ClockIcon = "Lobby/icon/clock";
}
