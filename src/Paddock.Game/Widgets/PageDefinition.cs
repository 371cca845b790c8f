using Paddock.Engine;
using Paddock.Game.Services.Sound;

namespace Paddock.Game.Widgets;

/// <summary>
/// How one type of page is built: made once per type, found at start-up and kept by the
/// <see cref="PageStack"/>, which does the opening and closing around it.
/// </summary>
public abstract class PageDefinition
{
    public abstract PageType Type { get; }

    /// <summary>While the page is open, the lobby map does not pan or zoom under it.</summary>
    public virtual bool LocksCamera => true;

    /// <summary>Several of the type may be open at once (popups queue); otherwise a second opening is refused.</summary>
    public virtual bool AllowsMany => false;

    /// <summary>The sound of the page's arrival; null for a page whose own content plays one.</summary>
    public virtual SoundList.Sounds? OpenSound => SoundList.Sounds.SFX_Touch;

    /// <summary>The sound of the page's leaving; null for a page that goes quietly.</summary>
    public virtual SoundList.Sounds? CloseSound => SoundList.Sounds.SFX_ClosePop;

    /// <summary>Where the page stands for the back key (see <see cref="BackKeyCloser"/>): pages under popups.</summary>
    public virtual int BackLayer => BackKeyCloser.PageLayer;

    /// <summary>Builds the page, filled and ready to show (the argument is what the opener passed, or null); null when it cannot open now.</summary>
    public abstract GameObject? Build(object? argument);

    /// <summary>What the back key does on an open page whose builder gave it no back-key answer of its own.</summary>
    public virtual void Back(GameObject page) => PageStack.Close(page);
}
