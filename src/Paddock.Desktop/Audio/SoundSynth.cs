namespace Paddock.Desktop.Audio;

/// <summary>
/// Small synthesis toolkit. Every sound is a mono float buffer at 44.1 kHz in -1..1; instruments
/// return a buffer that starts and ends at zero so they can be mixed anywhere without clicks.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    // Partials above this are left out: they would alias and sound harsh anyway.
    private const double HighestPartial = 16000;

    // C D E G A: every note of the game comes from this scale, so sounds played together agree.
    private static readonly int[] PentatonicSteps = [0, 2, 4, 7, 9];

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float[] Silence(double seconds) => new float[Samples(seconds)];

    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>MIDI note of a C major pentatonic degree; degree 0 is the root, 5 the root an octave up.</summary>
    public static int Pentatonic(int degree, int rootMidi = 72)
    {
        int octave = (int)Math.Floor(degree / 5.0);
        return rootMidi + 12 * octave + PentatonicSteps[degree - octave * 5];
    }

    /// <summary>MIDI note of a name such as "C4" (60), "F#5" or "Bb3".</summary>
    public static int NoteToMidi(string name)
    {
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new ArgumentException($"Unknown note name '{name}'.", nameof(name)),
        };
        int index = 1;
        if (index < name.Length && name[index] == '#') { semitone++; index++; }
        else if (index < name.Length && name[index] == 'b') { semitone--; index++; }
        int octave = int.Parse(name[index..], System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + semitone;
    }

    public static double NoteHz(string name) => MidiToHz(NoteToMidi(name));

    // ---- envelopes ----

    /// <summary>Attack, decay to sustain, hold until <paramref name="releaseAt"/>, then linear release.</summary>
    public static double Adsr(double t, double attack, double decay, double sustain, double release, double releaseAt)
    {
        if (t < 0) return 0;
        if (t < releaseAt) return HeldLevel(t, attack, decay, sustain);
        double fromLevel = HeldLevel(releaseAt, attack, decay, sustain);
        double intoRelease = t - releaseAt;
        return intoRelease >= release ? 0 : fromLevel * (1 - intoRelease / release);
    }

    private static double HeldLevel(double t, double attack, double decay, double sustain)
    {
        if (t < attack) return t / attack;
        if (t < attack + decay) return 1 - (1 - sustain) * (t - attack) / decay;
        return sustain;
    }

    /// <summary>Linear rise over <paramref name="attack"/>, then exponential decay with time constant <paramref name="tau"/>.</summary>
    public static double Percussive(double t, double attack, double tau)
    {
        if (t < 0) return 0;
        return t < attack ? t / attack : Math.Exp(-(t - attack) / tau);
    }

    // ---- instruments ----

    /// <summary>Marimba-like bar: a fundamental with the bar's high partials (about 4x and 10x) dying fast.</summary>
    public static float[] Marimba(double hz, double seconds, double brightness = 1.0)
    {
        var buffer = Silence(seconds);
        // Low bars ring longer than high ones.
        double tau = Math.Clamp(0.55 * Math.Sqrt(262.0 / hz), 0.12, 0.9);
        AddPartial(buffer, hz, 1.0, tau, 0.0015);
        AddPartial(buffer, hz * 3.98, 0.32 * brightness, tau * 0.22, 0.0008);
        AddPartial(buffer, hz * 9.9, 0.10 * brightness, tau * 0.07, 0.0005);
        FadeEdges(buffer, 0, 0.012);
        return buffer;
    }

    /// <summary>Plucked string: harmonic series where higher harmonics are quieter and die sooner.</summary>
    public static float[] Pluck(double hz, double seconds, double brightness = 0.6, double tau = 0.45)
    {
        var buffer = Silence(seconds);
        for (int n = 1; n <= 10; n++)
        {
            double amplitude = Math.Pow(brightness, n - 1) / n;
            AddPartial(buffer, hz * n, amplitude, tau / (1 + 0.7 * (n - 1)), 0.002);
        }
        FadeEdges(buffer, 0, 0.012);
        return buffer;
    }

    /// <summary>FM bell: a sine carrier whose modulation dies away, leaving a clear ringing tone.</summary>
    public static float[] Bell(double hz, double seconds, double ratio = 3.0, double index = 2.5, double tau = 0.35)
    {
        var buffer = Silence(seconds);
        double carrier = 2 * Math.PI * hz / SampleRate;
        double modulator = carrier * ratio;
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / SampleRate;
            double modulation = index * Math.Exp(-t / (tau * 0.35)) * Math.Sin(modulator * i);
            buffer[i] = (float)(Percussive(t, 0.001, tau) * Math.Sin(carrier * i + modulation));
        }
        FadeEdges(buffer, 0, 0.012);
        return buffer;
    }

    /// <summary>Woody tap: a short knock whose pitch drops, plus a click of band-passed noise.</summary>
    public static float[] WoodTap(double hz, double seconds, int seed, double noiseAmount = 0.35)
    {
        var buffer = Silence(seconds);
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / SampleRate;
            double pitch = hz * (0.85 + 0.15 * Math.Exp(-t / 0.012));
            phase += 2 * Math.PI * pitch / SampleRate;
            buffer[i] = (float)(0.8 * Percussive(t, 0.0008, 0.035) * Math.Sin(phase));
        }
        var click = Noise(Math.Min(seconds, 0.05), seed);
        BandPass(click, hz * 2.2, 1.2);
        for (int i = 0; i < click.Length; i++)
            buffer[i] += (float)(noiseAmount * Percussive((double)i / SampleRate, 0.0005, 0.007) * click[i]);
        FadeEdges(buffer, 0, 0.008);
        return buffer;
    }

    /// <summary>Shaker: a brief hiss of high noise, the lightest percussion.</summary>
    public static float[] Shaker(double seconds, int seed)
    {
        var buffer = Noise(seconds, seed);
        HighPass(buffer, 5000);
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] *= (float)Adsr((double)i / SampleRate, 0.006, 0.03, 0.0, 0.001, seconds);
        FadeEdges(buffer, 0, 0.005);
        return buffer;
    }

    /// <summary>Soft thump: a low sine that drops in pitch, a gentle kick.</summary>
    public static float[] Thump(double seconds, double fromHz = 120, double toHz = 55)
    {
        var buffer = Silence(seconds);
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / SampleRate;
            phase += 2 * Math.PI * (toHz + (fromHz - toHz) * Math.Exp(-t / 0.03)) / SampleRate;
            buffer[i] = (float)(Percussive(t, 0.003, 0.09) * Math.Sin(phase));
        }
        FadeEdges(buffer, 0, 0.01);
        return buffer;
    }

    /// <summary>Round bass: a sine with a touch of second and third harmonic, held then released.</summary>
    public static float[] SoftBass(double hz, double seconds)
    {
        var buffer = Silence(seconds);
        double w = 2 * Math.PI * hz / SampleRate;
        double release = Math.Min(0.08, seconds * 0.3);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / SampleRate;
            double envelope = Adsr(t, 0.012, 0.25, 0.55, release, seconds - release);
            buffer[i] = (float)(envelope * (Math.Sin(w * i) + 0.22 * Math.Sin(2 * w * i) + 0.06 * Math.Sin(3 * w * i)));
        }
        FadeEdges(buffer, 0.002, 0.005);
        return buffer;
    }

    /// <summary>Sine whose pitch slides exponentially from one frequency to another, with a smooth hump envelope.</summary>
    public static float[] Glide(double fromHz, double toHz, double seconds, double attack = 0.01)
    {
        var buffer = Silence(seconds);
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / SampleRate;
            double progress = t / seconds;
            double hz = fromHz * Math.Pow(toHz / fromHz, progress);
            phase += 2 * Math.PI * hz / SampleRate;
            double envelope = Math.Min(1, t / attack) * Math.Pow(1 - progress, 1.5);
            buffer[i] = (float)(envelope * Math.Sin(phase));
        }
        FadeEdges(buffer, 0, 0.01);
        return buffer;
    }

    /// <summary>White noise from a fixed seed, so every clip is the same on every run.</summary>
    public static float[] Noise(double seconds, int seed)
    {
        var random = new Random(seed);
        var buffer = Silence(seconds);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = (float)(random.NextDouble() * 2 - 1);
        return buffer;
    }

    private static void AddPartial(float[] buffer, double hz, double amplitude, double tau, double attack)
    {
        if (hz > HighestPartial || amplitude <= 0) return;
        double w = 2 * Math.PI * hz / SampleRate;
        // Stop once the partial is far below hearing; saves most of the work on long buffers.
        int length = Math.Min(buffer.Length, Samples(attack + tau * 9));
        int attackEnd = Math.Min(length, Samples(attack));
        // A rotating phasor and a running decay factor instead of Sin and Exp per sample: the music
        // renders hundreds of these, and this keeps a whole loop well under a second.
        double cos = Math.Cos(w), sin = Math.Sin(w);
        double re = 1, im = 0;
        double decay = Math.Exp(-1.0 / (tau * SampleRate));
        double envelope = 1;
        for (int i = 0; i < length; i++)
        {
            double level = i < attackEnd ? (double)i / attackEnd : envelope;
            if (i >= attackEnd) envelope *= decay;
            buffer[i] += (float)(amplitude * level * im);
            double nextRe = re * cos - im * sin;
            im = re * sin + im * cos;
            re = nextRe;
        }
    }

    // ---- filters and effects ----

    /// <summary>One-pole low-pass, in place.</summary>
    public static void LowPass(float[] buffer, double cutoffHz)
    {
        double a = 1 - Math.Exp(-2 * Math.PI * cutoffHz / SampleRate);
        double state = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            state += a * (buffer[i] - state);
            buffer[i] = (float)state;
        }
    }

    /// <summary>One-pole high-pass, in place.</summary>
    public static void HighPass(float[] buffer, double cutoffHz)
    {
        double a = 1 - Math.Exp(-2 * Math.PI * cutoffHz / SampleRate);
        double low = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            low += a * (buffer[i] - low);
            buffer[i] -= (float)low;
        }
    }

    /// <summary>Two-pole band-pass (constant peak gain), in place.</summary>
    public static void BandPass(float[] buffer, double centerHz, double q)
    {
        centerHz = Math.Min(centerHz, SampleRate * 0.45);
        double w0 = 2 * Math.PI * centerHz / SampleRate;
        double alpha = Math.Sin(w0) / (2 * q);
        double a0 = 1 + alpha;
        double b0 = alpha / a0, b2 = -alpha / a0;
        double a1 = -2 * Math.Cos(w0) / a0, a2 = (1 - alpha) / a0;
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            double x = buffer[i];
            double y = b0 * x + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = x; y2 = y1; y1 = y;
            buffer[i] = (float)y;
        }
    }

    /// <summary>
    /// Short echo: repeats of the sound every <paramref name="delaySeconds"/>, each <paramref name="feedback"/>
    /// times quieter and a little duller. Repeats past the end are dropped, so leave room for the tail.
    /// </summary>
    public static void Echo(float[] buffer, double delaySeconds, double feedback, int repeats = 4)
        => AddEchoes(buffer, delaySeconds, feedback, repeats, wrap: false);

    /// <summary>Echo for a loop: repeats that run past the end continue at the start.</summary>
    public static void EchoWrapped(float[] buffer, double delaySeconds, double feedback, int repeats = 4)
        => AddEchoes(buffer, delaySeconds, feedback, repeats, wrap: true);

    private static void AddEchoes(float[] buffer, double delaySeconds, double feedback, int repeats, bool wrap)
    {
        var repeat = (float[])buffer.Clone();
        int delay = Samples(delaySeconds);
        double gain = 1;
        for (int r = 1; r <= repeats; r++)
        {
            // Each repeat is darker than the one before, like a soft room.
            LowPass(repeat, 5000);
            gain *= feedback;
            if (wrap) MixWrapped(buffer, repeat, delay * r, gain);
            else Mix(buffer, repeat, delay * r, gain);
        }
    }

    // ---- mixing ----

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> at a sample offset; what falls past the end is dropped.</summary>
    public static void Mix(float[] target, float[] source, int offset, double gain = 1.0)
    {
        int end = Math.Min(source.Length, target.Length - offset);
        for (int i = Math.Max(0, -offset); i < end; i++) target[offset + i] += (float)(gain * source[i]);
    }

    /// <summary>Adds <paramref name="source"/> into a loop at a sample offset; what falls past the end continues at the start.</summary>
    public static void MixWrapped(float[] loop, float[] source, int offset, double gain = 1.0)
    {
        int position = ((offset % loop.Length) + loop.Length) % loop.Length;
        for (int i = 0; i < source.Length; i++)
        {
            loop[position] += (float)(gain * source[i]);
            if (++position == loop.Length) position = 0;
        }
    }

    /// <summary>Linear fades at both ends so the buffer starts and ends at exactly zero.</summary>
    public static void FadeEdges(float[] buffer, double fadeInSeconds, double fadeOutSeconds)
    {
        if (buffer.Length == 0) return;
        int fadeIn = Math.Min(buffer.Length, Samples(fadeInSeconds));
        for (int i = 0; i < fadeIn; i++) buffer[i] *= (float)i / fadeIn;
        int fadeOut = Math.Min(buffer.Length, Math.Max(1, Samples(fadeOutSeconds)));
        for (int i = 0; i < fadeOut; i++) buffer[buffer.Length - 1 - i] *= (float)i / fadeOut;
        buffer[0] = 0;
    }

    public static double Peak(float[] buffer)
    {
        double peak = 0;
        foreach (float sample in buffer) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    /// <summary>Scales the buffer so its loudest sample sits at <paramref name="peakDbfs"/> (e.g. -4).</summary>
    public static void NormalizePeak(float[] buffer, double peakDbfs)
    {
        double peak = Peak(buffer);
        if (peak <= 0) return;
        double scale = Math.Pow(10, peakDbfs / 20) / peak;
        for (int i = 0; i < buffer.Length; i++) buffer[i] = (float)(buffer[i] * scale);
    }
}
