namespace Paddock.Engine.Interaction;

/// <summary>
/// Pressed by a key or the pad (Enter, Space, A) while it has the focus: does what a tap on it does,
/// without any pointer. Buttons and toggles have it; the game gives it to what it lays out to be tapped.
/// </summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
