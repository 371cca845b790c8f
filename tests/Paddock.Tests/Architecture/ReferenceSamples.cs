using Paddock.Tests.Board;
using Paddock.Tests.Controls;
using Paddock.Tests.Desktop;
using Paddock.Tests.Tutorial;

namespace Paddock.Tests.Architecture;

/// <summary>
/// Uses that hide from a look at signatures alone, each of another test type: inside a lambda, as a
/// generic argument of a field, as a typeof, and as a local of an iterator. The reference reader must see them all.
/// </summary>
public sealed class ReferenceSamples
{
    public readonly List<KeyHands> hands = new();

    public Func<bool> InLambda() => () => ScreenBounds.Overlap(null!, null!);

    public Type InTypeof() => typeof(BoardGrid);

    public IEnumerable<int> InIterator()
    {
        PngPicture? picture = null;
        yield return picture == null ? 0 : 1;
    }
}
