namespace Paddock.Desktop.Audio;

/// <summary>
/// A loop being written, measured in sixteenth-note steps. Everything is mixed wrapped: a note that
/// rings past the last bar continues at the first, so the loop repeats without a seam.
/// </summary>
public sealed class MusicTrack
{
    public const int StepsPerBar = 16;

    public MusicTrack(double beatsPerMinute, int bars)
    {
        // A whole number of samples per step keeps every bar the same length, so the loop is exact.
        StepSamples = SoundSynth.Samples(60.0 / beatsPerMinute / 4);
        Bars = bars;
        Samples = new float[StepSamples * StepsPerBar * bars];
    }

    public int Bars { get; }

    public int StepSamples { get; }

    public float[] Samples { get; }

    public double StepSeconds => (double)StepSamples / SoundSynth.SampleRate;

    public void Play(float[] sound, double step, double gain)
        => SoundSynth.MixWrapped(Samples, sound, (int)Math.Round(step * StepSamples), gain);

    /// <summary>Adds another track of the same length into this one.</summary>
    public void Add(MusicTrack other, double gain) => SoundSynth.Mix(Samples, other.Samples, 0, gain);
}
