using Paddock.Engine;
using Paddock.Engine.Drawing;
using EngineImage = Paddock.Engine.Drawing.Image;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// What the canvas pass needs of one object, found in one look at its components (the first of each
/// kind counts, as GetComponent would find it) instead of a search per kind.
/// </summary>
public readonly record struct UiComponents(CanvasGroup? Group, EngineImage? Image, Text? Text, ParticleEffect? Particles, Mask? Mask)
{
    public static UiComponents Of(GameObject go)
    {
        CanvasGroup? group = null;
        EngineImage? image = null;
        Text? text = null;
        ParticleEffect? particles = null;
        Mask? mask = null;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case { IsDestroyed: true }: break;
                case CanvasGroup g: group ??= g; break;
                case EngineImage img: image ??= img; break;
                case Text t: text ??= t; break;
                case ParticleEffect p: particles ??= p; break;
                case Mask k: mask ??= k; break;
            }
        }
        return new UiComponents(group, image, text, particles, mask);
    }
}
