using System.Collections;
using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.Services.Effects;

/// <summary>Plays every effect at once in a grid, over and over, for the effects preview.</summary>
public sealed class EffectGalleryPlayer : Behaviour
{
    public const int Columns = 4;
    public const float RepeatSeconds = 1.6f;

    public Transform? layer;

    /// <summary>Where an effect sits on the 1080 × 1920 screen: a grid of four columns from the top.</summary>
    public static Vector2 CellCentre(int index)
    {
        int rows = (Enum.GetValues<EffectManager.Effect>().Length + Columns - 1) / Columns;
        float cellW = Screen.Width / (float)Columns, cellH = (Screen.Height - 200f) / rows;
        return new Vector2(cellW * (index % Columns + 0.5f), Screen.Height - 100f - cellH * (index / Columns + 0.6f));
    }

    protected override void Start() => StartCoroutine(PlayAll());

    private IEnumerator PlayAll()
    {
        var effects = Enum.GetValues<EffectManager.Effect>();
        while (true)
        {
            for (int i = 0; i < effects.Length; i++)
                EffectManager.i.ShowEffect(effects[i], new Vector3(CellCentre(i), 0), layer);
            yield return new WaitForSeconds(RepeatSeconds);
        }
    }
}
