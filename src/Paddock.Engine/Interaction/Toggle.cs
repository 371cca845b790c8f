namespace Paddock.Engine.Interaction;

/// <summary>An on/off switch; it squashes while pressed and a click flips it. Its optional check mark object shows the on state.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool _isOn;

    public GameObject? CheckMark { get; set; }
    public event Action<bool>? ValueChanged;

    /// <summary>Heard by every toggle click once its listeners have run (the game plays its click sound here).</summary>
    public static event Action<Toggle>? AnyClicked;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) { Refresh(); return; }
            _isOn = value;
            Refresh();
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the state without telling the listeners.</summary>
    public void SetWithoutNotify(bool value)
    {
        _isOn = value;
        Refresh();
    }

    private void Refresh() => CheckMark?.SetActive(_isOn);

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable) return;
        Flip();
    }

    public void OnSubmit()
    {
        if (!IsInteractable) return;
        PressFeedback();
        Flip();
    }

    private void Flip()
    {
        IsOn = !IsOn;
        AnyClicked?.Invoke(this);
    }
}
