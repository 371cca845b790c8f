using Paddock.Engine;

namespace Paddock.Game.Lobby.Ranches;

/// <summary>The accessory an animal wears from its level on: shown once, never hidden (an animal is made with its level).</summary>
public class AnimalEquipment : Behaviour
{
    public enum Equipment { none = 0, sunglasses = 1, ribbon = 2, pedora = 3, hunter = 4, straw = 5, pirate = 6, crown = 7 }

    private static readonly Equipment[] Normal =
        [Equipment.none, Equipment.ribbon, Equipment.pedora, Equipment.sunglasses, Equipment.hunter, Equipment.straw, Equipment.pirate, Equipment.crown];

    private static readonly Equipment[] Special =
        [Equipment.none, Equipment.sunglasses, Equipment.straw, Equipment.pirate, Equipment.crown];

    /// <summary>Accessory objects on the animal, all hidden in the template.</summary>
    public Dictionary<Equipment, GameObject> equipmentObjDic = new();

    /// <summary>The accessory of a group ("normal", "special") at a level; none for level 1 or other groups.</summary>
    public static Equipment For(string group, int level)
    {
        var table = group switch { "normal" => Normal, "special" => Special, _ => null };
        if (table == null || level < 1 || level > table.Length) return Equipment.none;
        return table[level - 1];
    }

    public void SetEquipment(string group, int level)
    {
        var equipment = For(group, level);
        if (equipment != Equipment.none && equipmentObjDic.TryGetValue(equipment, out var obj))
            obj.SetActive(true);
    }
}
