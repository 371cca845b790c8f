namespace Paddock.Game.Play;

/// <summary>The combo display of the HUD, shown once per matched group.</summary>
public interface IComboDisplay
{
    void ShowCombo();
}
