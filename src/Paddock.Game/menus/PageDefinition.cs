using Paddock.Engine;

namespace Paddock.Game;

/// <summary>
/// How one type of page is built: made once per type, found at start-up and kept by the
/// <see cref="PageStack"/>, which does the opening and closing around it.
/// </summary>
public abstract class PageDefinition
{
    public abstract PageType Type { get; }

    /// <summary>While the page is open, the lobby map does not pan or zoom under it.</summary>
    public virtual bool LocksCamera => true;

    /// <summary>Builds the page, filled and ready to show (the argument is what the opener passed, or null); null when it cannot open now.</summary>
    public abstract GameObject? Build(object? argument);

    /// <summary>What the back key does on the open page: by default what its close button does.</summary>
    public virtual void Back(GameObject page) => PageStack.Close(page);
}
