namespace Paddock.Game.Core.Events;

/// <summary>The one callback shape of the bus: the identifier, the listener it was registered under, the payload.</summary>
public delegate void EventCallback(string eventId, object target, EventParam param);
