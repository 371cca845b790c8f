using Paddock.Engine;

namespace Paddock.Game;

/// <summary>
/// Greys a button and everything drawn on it while it cannot act now (a bonus already taken, too few
/// animals, no ads left), and gives back the colours it had once it can. A button that can act is never grey.
/// </summary>
public sealed class CanActLook : Component
{
    /// <summary>The tint of a button that cannot act, as the store's used advertisement button shows it.</summary>
    public static readonly Color Grey = new(0.55f, 0.55f, 0.55f, 1f);

    private readonly Dictionary<Graphic, Color> _images = new();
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
        foreach (var (image, color) in _images) image.Color = canAct ? color : color * Grey;
        foreach (var (text, outline) in _outlines) text.OutlineColor = canAct ? outline : outline is { } o ? o * Grey : null;
    }

    private void Remember()
    {
        _images.Clear();
        _outlines.Clear();
        foreach (var image in GameObject.GetComponentsInChildren<Image>(true)) _images[image] = image.Color;
        foreach (var text in GameObject.GetComponentsInChildren<Text>(true)) _outlines[text] = text.OutlineColor;
    }
}
