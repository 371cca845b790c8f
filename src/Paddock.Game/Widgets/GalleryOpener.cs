using System.Collections;
using Paddock.Engine;

namespace Paddock.Game.Widgets;

/// <summary>Opens a previewed page once the scene behind it has started and its opening has played.</summary>
public sealed class GalleryOpener : Behaviour
{
    public Action? open;
    public float delay = 2.5f;

    protected override void Start() => StartCoroutine(Open());

    private IEnumerator Open()
    {
        yield return new WaitForSeconds(delay);
        open?.Invoke();
    }
}
