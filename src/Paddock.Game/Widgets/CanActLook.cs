using Paddock.Engine;
using Paddock.Game.Core.Art;

namespace Paddock.Game.Widgets;

/// <summary>
/// Greys a button and everything drawn on it while it cannot act now (a bonus already taken, too few
/// animals, no ads left), and gives back the colours it had once it can. A button that can act is never grey.
/// </summary>
public sealed class CanActLook : Component
{
    /// <summary>The tint of what is drawn on a button that cannot act (its icons), and of a picture without a grey twin.</summary>
    public static readonly Color Grey = new(0.55f, 0.55f, 0.55f, 1f);

    /// <summary>Button pictures drawn a second time in grey, under <see cref="GreyKey"/>: tinting alone only darkens a colour.</summary>
    public static readonly HashSet<string> GreyPictures = new() { SpriteKeys.ButtonWide, LevelEndSpriteKeys.ButtonAds };

    public static string GreyKey(string spriteKey) => spriteKey + "/grey";

    private readonly Dictionary<Image, Color> _images = new();
    private readonly Dictionary<Image, string> _pictures = new();
    private readonly Dictionary<Text, Color?> _outlines = new();

    public bool CanAct { get; private set; } = true;

    /// <summary>Shows the button as able to act or not; the colours at the first call are the ones it returns to.</summary>
    public static CanActLook Show(GameObject button, bool canAct)
    {
        var look = button.GetComponent<CanActLook>() ?? button.AddComponent<CanActLook>();
        look.Set(canAct);
        return look;
    }

    private void Set(bool canAct)
    {
        if (CanAct == canAct) return;
        if (!canAct) Remember();
        CanAct = canAct;
        foreach (var (image, color) in _images) image.Color = canAct || _pictures.ContainsKey(image) ? color : color * Grey;
        foreach (var (image, key) in _pictures) image.SpriteKey = canAct ? key : GreyKey(key);
        foreach (var (text, outline) in _outlines) text.OutlineColor = canAct ? outline : outline is { } o ? o * Grey : null;
    }

    private void Remember()
    {
        _images.Clear();
        _pictures.Clear();
        _outlines.Clear();
        foreach (var image in GameObject.GetComponentsInChildren<Image>(true))
        {
            _images[image] = image.Color;
            if (image.SpriteKey is { } key && GreyPictures.Contains(key)) _pictures[image] = key;
        }
        foreach (var text in GameObject.GetComponentsInChildren<Text>(true)) _outlines[text] = text.OutlineColor;
    }
}
