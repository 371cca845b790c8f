using System.Text.Json;
using System.Text.Json.Serialization;

namespace Paddock.Game.Core.Kinds;

/// <summary>How many animals of each kind and level the player owns, waits for and walks.</summary>
public class AnimalCollection
{
    public enum AnimalKey { normal_sheep = 0, normal_pig = 1, normal_cow = 2, special_unicorn = 3 }

    public enum Group { normal = 0, special = 1 }

    public enum CategoryNormal { sheep = 0, pig = 1, cow = 2 }

    public enum CategorySpecial { unicorn = 0 }

    public const int NormalLevelCount = 8;
    public const int SpecialLevelCount = 5;

    /// <summary>group → category → level key → count; -1 marks a never obtained animal.</summary>
    public Dictionary<string, Dictionary<string, Dictionary<string, int>>> totalAnimal = new();

    /// <summary>Animals waiting on the lobby field; an entry exists only while its count is not 0.</summary>
    public Dictionary<AnimalKey, Dictionary<string, int>> fieldAnimal = new();

    /// <summary>Animals walking to their ranch; emptied at every lobby start.</summary>
    public Dictionary<AnimalKey, Dictionary<string, int>> movingAnimal = new();

    /// <summary>Keys this build does not know, written back after the known fields.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? unknownKeys;

    /// <summary>"normal" for normal_pig: the part of the key's name before "_".</summary>
    public static string GroupName(AnimalKey key)
    {
        string name = key.ToString();
        return name[..name.IndexOf('_')];
    }

    /// <summary>"pig" for normal_pig: the part of the key's name after "_".</summary>
    public static string CategoryName(AnimalKey key)
    {
        string name = key.ToString();
        return name[(name.IndexOf('_') + 1)..];
    }

    public static int LevelCount(Group group) => group == Group.normal ? NormalLevelCount : SpecialLevelCount;

    /// <summary>The number of levels of the key's group: 8 for normal animals, 5 for the unicorn.</summary>
    public static int LevelCount(AnimalKey key) =>
        LevelCount(Enum.Parse<Group>(GroupName(key)));

    /// <summary>The category names of a group, in member order.</summary>
    public static string[] CategoryNames(Group group) =>
        group == Group.normal ? Enum.GetNames<CategoryNormal>() : Enum.GetNames<CategorySpecial>();
}
