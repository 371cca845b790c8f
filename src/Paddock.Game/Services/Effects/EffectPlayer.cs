using System.Collections;
using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.Services.Effects;

/// <summary>
/// The root of one effect: its particle layers play together (some after a delay) and all are gone
/// after <see cref="Duration"/>. Effects are made in world units; under an unscaled UI canvas the
/// root scales itself so an effect looks the same size there.
/// </summary>
public sealed class EffectPlayer : Behaviour
{
    /// <summary>Canvas pixels per world unit at the reference resolution.</summary>
    public const float PixelsPerUnit = 100f;

    public float Duration;
    public readonly List<(ParticleEffect layer, float delay)> layers = new();

    public void Play()
    {
        StopAllCoroutines();
        FitUnits();
        foreach (var (layer, delay) in layers)
        {
            layer.Clear();
            if (delay <= 0) layer.Play();
            else StartCoroutine(PlayLater(layer, delay));
        }
    }

    public void Clear()
    {
        StopAllCoroutines();
        foreach (var (layer, _) in layers) layer.Clear();
    }

    private void FitUnits()
    {
        var parent = Transform.Parent;
        bool inCanvas = parent != null && parent.GameObject.GetComponentInParent<Canvas>() != null;
        float parentScale = parent?.LossyScale.X ?? 1f;
        float scale = inCanvas && parentScale > 0 && parentScale < PixelsPerUnit / 10 ? PixelsPerUnit / parentScale : 1f;
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    private static IEnumerator PlayLater(ParticleEffect layer, float delay)
    {
        yield return new WaitForSeconds(delay);
        layer.Play();
    }
}
