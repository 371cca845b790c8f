/*
 * Lays out a piece's animals in up to five slots, taking positions and size from how many are
 * shown. Awake finds the selector under each slot, and SetAnimalView then switches slots on or off
 * and asks each shown slot's selector for the right figure. Until Awake has filled the selectors,
 * slots are placed but no figure is chosen.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Kinds;

namespace Paddock.Game.Board;

/// <summary>Shows up to five animals inside a piece, arranged by how many there are.</summary>
public sealed class AnimalSetter : Behaviour
{
    public const int MaxShown = 5;

    public static readonly Vector2[] count1PostionArr = { new(0, 10) };
    public static readonly Vector2[] count2PostionArr = { new(-15, 33), new(15, -8) };
    public static readonly Vector2[] count3PostionArr = { new(12, 40), new(-30, 5), new(30, -15) };
    public static readonly Vector2[] count4PostionArr = { new(21, 37), new(-30, 30), new(28, -10), new(-25, -16) };
    public static readonly Vector2[] count5PostionArr = { new(-30, 40), new(30, 40), new(0, 10), new(-30, -10), new(30, -18) };

    public int _animalCount;
    public GameObject animalGroup = null!;
    public GameObject[] animalObjParentArr = new GameObject[MaxShown];
    public AnimalSelector?[] animalSelectorArr = new AnimalSelector?[MaxShown];
    public readonly List<Vector2[]> vector2s = new() { count1PostionArr, count2PostionArr, count3PostionArr, count4PostionArr, count5PostionArr };
    public List<AnimalCollection.AnimalKey> animalList = new();

    protected override void Awake()
    {
        for (int i = 0; i < MaxShown; i++)
        {
            var slot = animalObjParentArr[i];
            animalSelectorArr[i] = slot != null && slot.Transform.ChildCount > 0
                ? slot.Transform.GetChild(0).GameObject.GetComponent<AnimalSelector>()
                : null;
        }
    }

    /// <summary>
    /// Keeps the caller's list itself, not a copy, but later changes to it appear only after
    /// another call. Entries past the fifth are not shown; an empty list hides the group and every
    /// slot.
    /// </summary>
    public void SetAnimalView(List<AnimalCollection.AnimalKey> list)
    {
        animalList = list;
        _animalCount = Math.Min(Math.Max(list.Count, 0), MaxShown);
        animalGroup.SetActive(list.Count > 0);
        for (int i = 0; i < MaxShown; i++)
        {
            var slot = animalObjParentArr[i];
            bool shown = i < _animalCount;
            slot.SetActive(shown);
            if (!shown) continue;
            // Row n - 1 holds the layout for n animals; the skip above keeps a count of zero from
            // indexing row -1.
            var pos = vector2s[_animalCount - 1][i];
            slot.Transform.LocalPosition = new Vector3(pos.X, pos.Y, 0);
            // Each extra animal takes off a tenth: one gives 100, two 90, five 60.
            float s = (1f - 0.1f * (_animalCount - 1)) * 100f;
            slot.Transform.LocalScale = new Vector3(s, s, 0);
            animalSelectorArr[i]?.ShowAnimal(KindOf(list[i]));
        }
    }

    /// <summary>"normal_sheep" gives "sheep".</summary>
    public static string KindOf(AnimalCollection.AnimalKey key)
    {
        // The result must match a key in the selector's animalDic, or no figure is shown. A name
        // without an underscore is used whole.
        var name = key.ToString();
        int cut = name.IndexOf('_');
        return cut < 0 ? name : name[(cut + 1)..];
    }
}
