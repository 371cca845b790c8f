namespace Paddock.Game.Core.Events;

/// <summary>
/// Every identifier the game broadcasts or listens to. Compared exactly, case included:
/// the lower- and upper-case starts are both real and must stay as written.
/// </summary>
public static class EventIds
{
    /// <summary>Payload int: seconds that passed.</summary>
    public const string TimeElapsed = "timeElapsed";

    public const string SetCoin = "setCoin";
    public const string SetJewel = "setJewel";
    public const string SetHeart = "setHeart";
    public const string GetCoinEffect = "GetCoinEffect";
    public const string GetJewelEffect = "GetJewelEffect";
    public const string ChangeLanguage = "ChangeLanguage";

    /// <summary>Payload int: the level of the animal that settled.</summary>
    public const string SetAnimalRanch = "SetAnimalRanch";

    /// <summary>Payload text: category, "_" and the consumed level, e.g. "sheep_2".</summary>
    public const string UpgradeAnimal = "upgradeAnimal";

    /// <summary>Payload bool: true when the level was cleared.</summary>
    public const string FinishGame = "FinishGame";

    public const string SetTurn = "SetTurn";
    public const string SetItem = "SetItem";
    public const string MessageCantDestroy = "messageCantDestroy";
    public const string SetTarget = "SetTarget";
    public const string FaceIdle = "faceIdle";
    public const string FaceSurprised = "faceSurprised";
    public const string FaceSad = "faceSad";
}
