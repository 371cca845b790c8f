namespace Paddock.Game.Services.Sound;

/// <summary>Sound name → the clip that plays for it (the clip's own name, as the audio backend knows it).</summary>
public sealed class StringToAudioClip : Dictionary<string, string>
{
}
