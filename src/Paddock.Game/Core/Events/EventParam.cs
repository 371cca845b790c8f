/*
 * Carries one broadcast value together with a tag for its kind. The implicit conversions from int,
 * bool and string build it through the private constructor, and each typed getter returns its
 * field only when the tag matches, throwing InvalidCastException otherwise.
 */
namespace Paddock.Game.Core.Events;

/// <summary>
/// The payload of a broadcast: nothing, an integer, a boolean or a text. A struct, so that a
/// broadcast of "timeElapsed" every second boxes nothing.
/// </summary>
public readonly struct EventParam
{
    public enum Kind { None, Int, Bool, Text }

    private readonly int _int;
    private readonly bool _bool;
    private readonly string? _text;

    public Kind ValueKind { get; }

    private EventParam(Kind kind, int intValue, bool boolValue, string? text)
    {
        ValueKind = kind;
        _int = intValue;
        _bool = boolValue;
        _text = text;
    }

    /// <summary>
    /// The default value has a tag of 0, which is Kind.None because None is declared first;
    /// reordering Kind would make an empty payload read as another kind.
    /// </summary>
    public static EventParam None => default;

    public bool IsNone => ValueKind == Kind.None;

    public int IntValue => ValueKind == Kind.Int ? _int : throw WrongKind(Kind.Int);

    public bool BoolValue => ValueKind == Kind.Bool ? _bool : throw WrongKind(Kind.Bool);

    public string TextValue => ValueKind == Kind.Text ? _text! : throw WrongKind(Kind.Text);

    public static implicit operator EventParam(int value) => new(Kind.Int, value, false, null);

    public static implicit operator EventParam(bool value) => new(Kind.Bool, 0, value, null);

    /// <summary>
    /// Null is refused here, so a payload tagged Text holds a real string, which TextValue and
    /// ToString rely on.
    /// </summary>
    public static implicit operator EventParam(string value) =>
        new(Kind.Text, 0, false, value ?? throw new ArgumentNullException(nameof(value)));

    public override string ToString() => ValueKind switch
    {
        Kind.Int => _int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        Kind.Bool => _bool ? "true" : "false",
        Kind.Text => _text!,
        _ => "none",
    };

    private InvalidCastException WrongKind(Kind wanted) =>
        new($"The event payload is {ValueKind}, not {wanted}.");
}
