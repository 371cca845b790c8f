using Paddock.Engine;

namespace Paddock.Game.Widgets;

/// <summary>Shows its object only while the watched group has no children (an empty list's hint).</summary>
public sealed class ShowWhenEmpty : Behaviour
{
    public Transform? watched;

    private Text? _text;

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (_text != null && watched != null) _text.Enabled = watched.ChildCount == 0;
    }
}
