namespace Paddock.Engine.Interaction;

/// <summary>A touchable button that squashes while pressed and calls its listeners on a click.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    private readonly List<Action> _listeners = new();

    /// <summary>Heard by every button click once its listeners have run (the game plays its click sound here).</summary>
    public static event Action<Button>? AnyClicked;

    public void AddListener(Action action) => _listeners.Add(action);
    public void RemoveListener(Action action) => _listeners.Remove(action);
    public void RemoveAllListeners() => _listeners.Clear();
    public bool HasListeners => _listeners.Count > 0;

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable) return;
        Click();
    }

    public void OnSubmit()
    {
        if (!IsInteractable) return;
        PressFeedback();
        Click();
    }

    /// <summary>Runs the listeners as a click would.</summary>
    public void Click()
    {
        foreach (var l in _listeners.ToArray()) l();
        AnyClicked?.Invoke(this);
    }
}
