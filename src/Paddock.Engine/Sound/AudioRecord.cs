namespace Paddock.Engine.Sound;

/// <summary>One request heard by the recording backend: "play", "stop", "volume" or "channel".</summary>
public readonly record struct AudioRecord(string Action, string Clip, AudioChannel Channel, float Volume, bool Loop);
