namespace Paddock.Engine.Sound;

/// <summary>The running host's audio output.</summary>
public static class Audio
{
    public static IAudioBackend Backend => GameHost.Current?.AudioBackend ?? throw new InvalidOperationException("No GameHost is running.");

    /// <summary>Plays a one-shot clip on the effects channel.</summary>
    public static void PlayEffect(string clip, float volume = 1f) => Backend.Play(clip, AudioChannel.Effects, volume, false);

    public static void SetChannelVolume(AudioChannel channel, float volume) => Backend.SetChannelVolume(channel, volume);
}
