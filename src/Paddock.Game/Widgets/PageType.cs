namespace Paddock.Game.Widgets;

/// <summary>
/// The name of a kind of page or popup. A button that opens a page names its type; the type's
/// <see cref="PageDefinition"/> says how the page is built. Declared as a static field, a type
/// without a definition stops the game at start-up (see <see cref="PageStack.CheckRegistered"/>).
/// </summary>
public sealed class PageType
{
    public PageType(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => Name;
}
