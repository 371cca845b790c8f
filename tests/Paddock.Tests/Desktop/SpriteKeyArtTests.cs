/*
 * Holds the keys the game names against the set of keys SpriteFactory.BuildAll returns. One test
 * gathers the string constants of the key lists by reflection; the other walks the keys that
 * formulas and lists produce, family by family. Both look keys up in Painted, which is built at
 * its first use and then reused. A new family needs the same name in Families, which feeds the
 * theory, and in the switch of Family, which yields its keys.
 */
using System.Reflection;
using Paddock.Desktop.Art;
using Paddock.Game.Core.Art;
using Paddock.Game.Level;
using Paddock.Game.Lobby;
using Paddock.Game.Services.Effects;

namespace Paddock.Tests.Desktop;

/// <summary>Every sprite key the game can name has a picture painted under it.</summary>
public class SpriteKeyArtTests
{
    /// <summary>The keys of every painted picture, shared by the tests that look sprites up.</summary>
    public static readonly Lazy<HashSet<string>> Painted = new(() => [.. SpriteFactory.BuildAll(static (_, _) => 0).Keys]);

    /// <summary>The key lists: every class of the game whose name says it holds sprite keys.</summary>
    private static IEnumerable<Type> KeyLists() =>
        typeof(SpriteKeys).Assembly.GetTypes().Where(t => t.Name.EndsWith("SpriteKeys", StringComparison.Ordinal));

    [Fact]
    public void Every_sprite_key_constant_has_a_picture()
    {
        // IsLiteral lets only const fields through, so a static readonly string is not checked
        // here. A const belongs to the type, hence GetValue(null) without an instance.
        var constants = KeyLists()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(f => f.IsLiteral && f.FieldType == typeof(string))
                .Select(f => (Name: $"{t.Name}.{f.Name}", Key: (string)f.GetValue(null)!)))
            .ToList();
        // If the name filter matched no class, the missing list would be empty too and the test
        // would pass without checking anything.
        Assert.NotEmpty(constants);
        var missing = constants.Where(c => !Painted.Value.Contains(c.Key)).Select(c => $"{c.Name} = {c.Key}").ToList();
        Assert.Empty(missing);
    }

    /// <summary>The key families: each formula over every value the game passes it.</summary>
    public static TheoryData<string> Families() =>
    [
        "piece quarters", "whole pieces", "piece corners", "glows", "rocks", "board animals", "character faces", "roads", "effects", "piece kinds",
    ];

    /// <summary>
    /// The second argument of Range is a count, so levels, quarters and hit points run from 1 up to
    /// and including the limit. The queries are lazy, but an unknown name throws at the call.
    /// </summary>
    private static IEnumerable<string> Family(string name) => name switch
    {
        "piece quarters" => from l in Enumerable.Range(1, SpriteKeys.PieceLevels) from q in Enumerable.Range(1, 4) from v in SpriteKeys.Variants
                            select SpriteKeys.PieceQuarter(l, q, v),
        "whole pieces" => Enumerable.Range(1, SpriteKeys.PieceLevels).Select(SpriteKeys.WholePiece),
        "piece corners" => from l in Enumerable.Range(1, SpriteKeys.PieceLevels) from q in Enumerable.Range(1, 4) select SpriteKeys.PieceCorner(l, q),
        "glows" => from q in Enumerable.Range(1, 4) from v in SpriteKeys.Variants select SpriteKeys.Glow(q, v),
        "rocks" => Enumerable.Range(1, SpriteKeys.RockMaxHp).Select(SpriteKeys.Rock),
        "board animals" => from k in SpriteKeys.AnimalKinds from p in SpriteKeys.AnimalPoses select SpriteKeys.Animal(k, p),
        "character faces" => HudSpriteKeys.Faces.Select(HudSpriteKeys.Character),
        "roads" => LobbySpriteKeys.RoadCodes.Select(LobbySpriteKeys.Road),
        "effects" => EffectSpriteKeys.All,
        "piece kinds" => Paddock.Game.Board.PieceKinds.All.SelectMany(k => k.SpriteKeys),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_key_of_a_family_has_a_picture(string family)
    {
        // The misses are listed rather than asserted one by one, so a single failure names them
        // all.
        var missing = Family(family).Where(k => !Painted.Value.Contains(k)).ToList();
        Assert.Empty(missing);
    }
}
