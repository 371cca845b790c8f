namespace Paddock.Engine.Drawing;

/// <summary>Fades and blocks a UI subtree as one.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}
