namespace Paddock.Engine.Sound;

/// <summary>Plays named clips. Voices are numbered by the backend; volumes are 0..1.</summary>
public interface IAudioBackend
{
    int Play(string clip, AudioChannel channel, float volume, bool loop);
    void SetVolume(int voice, float volume);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetChannelVolume(AudioChannel channel, float volume);
    float GetChannelVolume(AudioChannel channel);
    /// <summary>Called once a frame.</summary>
    void Update();
}
