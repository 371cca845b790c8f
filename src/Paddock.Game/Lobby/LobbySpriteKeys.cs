namespace Paddock.Game.Lobby;

/// <summary>The sprite keys of the lobby's map, HUD and pages.</summary>
public static class LobbySpriteKeys
{
    /// <summary>World art is painted at this many pixels per map unit (the view at its play size shows 1920 pixels).</summary>
    public const float PixelsPerUnit = 80f;

    /// <summary>Every neighbour code a road tile can have: up, right, down, left as "1" or "0".</summary>
    public static readonly string[] RoadCodes = Enumerable.Range(0, 16)
        .Select(n => $"{(n >> 3) & 1}{(n >> 2) & 1}{(n >> 1) & 1}{n & 1}").ToArray();

    public static string Road(string code) => "Lobby/road/" + code;

    public const string Meadow = "Lobby/meadow";
    public const string GrassTuft = "Lobby/grass_tuft";
    public const string Flowers = "Lobby/flowers";
    public const string Bush = "Lobby/bush";
    public const string Rock = "Lobby/rock";
    public const string Pond = "Lobby/pond";
    public static string Tree(int variant) => "Lobby/tree" + variant;
    public const string FenceH = "Lobby/fence_h";
    public const string FenceV = "Lobby/fence_v";
    public const string Gate = "Lobby/gate";
    public const string BaseHouse = "Lobby/base_house";
    public const string Plot = "Lobby/plot";
    public const string PriceTag = "Lobby/price_tag";
    public const string BuyTag = "Lobby/buy_tag";

    public const string HudBar = "LobbyUI/bar";
    public const string IconInfinity = "LobbyUI/icon_infinity";
    public const string IconSettings = "LobbyUI/icon_settings";
    public const string IconClose = "LobbyUI/icon_close";
    public const string IconMusic = "LobbyUI/icon_music";
    public const string IconSound = "LobbyUI/icon_sound";
    public const string IconLanguage = "LobbyUI/icon_language";
    public const string ButtonPlay = "LobbyUI/button_play";
    public const string ButtonRound = "LobbyUI/button_round";
    public const string ToggleOn = "LobbyUI/toggle_on";
    public const string ToggleOff = "LobbyUI/toggle_off";
    public const string FlagEnglish = "LobbyUI/flag_english";
    public const string FlagKorean = "LobbyUI/flag_korean";
    public const string TargetSlot = "LobbyUI/target_slot";
    public const string CloudBig = "LobbyUI/cloud_big";
}
