using Paddock.Game.Core.Art;
using Paddock.Game.Core.Kinds;

namespace Paddock.Game.Level;

/// <summary>Sprite keys of the level HUD's art.</summary>
public static class HudSpriteKeys
{
    public const string GoalBox = "Hud/goal_box";
    public const string TurnBox = "Hud/turn_box";
    public const string LevelBadge = "Hud/level_badge";
    public const string SettingsButton = "Hud/settings_button";
    public const string ItemSlot = "Hud/item_slot";
    public const string ComboBanner = "Hud/combo_banner";
    public const string MessageBubble = "Hud/message_bubble";
    public const string CountBadge = "Hud/count_badge";
    public const string CheckMark = "Hud/check_mark";
    public const string SwitchOn = "Hud/switch_on";
    public const string SwitchOff = "Hud/switch_off";
    /// <summary>A red pill button for the choices that end something (giving up), sliced like the green one.</summary>
    public const string ButtonRed = "Hud/button_red";

    public static readonly string[] Faces = SpriteKeys.CharacterFaces;

    /// <summary>The character with one face: "idle", "surprised" or "sad".</summary>
    public static string Character(string face) => $"Hud/character/{face}";

    /// <summary>The icon of a target key: an animal, a piece level or the house.</summary>
    public static string? TargetIcon(string key)
    {
        if (Enum.TryParse<AnimalCollection.AnimalKey>(key, out _))
            return SpriteKeys.Animal(key[(key.IndexOf('_') + 1)..] , "idle");
        if (key.StartsWith("level", StringComparison.Ordinal) && int.TryParse(key[5..], out int level) && level is >= 1 and <= SpriteKeys.PieceLevels)
            return SpriteKeys.WholePiece(level);
        return key == "house" ? SpriteKeys.House : null;
    }
}
