namespace Paddock.Game.Play;

/// <summary>The HUD side of the items: the hint text of the chosen item's button.</summary>
public interface IItemDescriptions
{
    void ShowDescription(int index);

    void HideAllDescription();
}
