using System.Numerics;

namespace Paddock.Engine.Drawing;

/// <summary>
/// A simple particle burst or stream with a duration. Particles live in the space of the object's
/// parent (world units for world objects, UI units under a canvas) and are drawn by the renderer.
/// </summary>
public sealed class ParticleEffect : Component
{
    public struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Rotation;
        public float Spin;
    }

    private readonly List<Particle> _particles = new();
    private readonly System.Random _random = new();
    private float _time;
    /// <summary>
    /// Fraction of a particle owed by EmissionRate, carried from frame to frame.
    /// </summary>
    private float _emitDebt;

    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    public bool PlayOnAwake { get; set; }
    public int Burst { get; set; } = 12;
    public float EmissionRate { get; set; }
    public float Lifetime { get; set; } = 0.8f;
    public float SpeedMin { get; set; } = 100f;
    public float SpeedMax { get; set; } = 300f;
    public float SizeMin { get; set; } = 16f;
    public float SizeMax { get; set; } = 32f;
    /// <summary>Direction of emission in degrees (90 = up) and the spread around it.</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 360f;
    public Vector2 Gravity { get; set; }
    /// <summary>Share of the speed lost per second (0 keeps it; 3 stops a particle within about a second).</summary>
    public float Drag { get; set; }
    /// <summary>A particle's size at the end of its life, as a multiple of its start size.</summary>
    public float EndSizeScale { get; set; } = 1f;
    /// <summary>Share of a particle's life spent at its start colour before it turns towards the end colour.</summary>
    public float ColourHold { get; set; }
    /// <summary>Widest spin in degrees per second, either way.</summary>
    public float SpinMax { get; set; } = 180f;
    /// <summary>Start at a random angle (sparks, chips) or upright (coins, rings).</summary>
    public bool RandomRotation { get; set; } = true;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public string? SpriteKey { get; set; }
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }
    public bool Unscaled { get; set; }

    public bool IsPlaying { get; private set; }
    /// <summary>Playing, or particles still visible.</summary>
    public bool IsAlive => IsPlaying || _particles.Count > 0;
    public IReadOnlyList<Particle> Particles => _particles;

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    /// <summary>
    /// Particles from an earlier run stay alive; call Clear first for an empty start.
    /// </summary>
    public void Play()
    {
        IsPlaying = true;
        _time = 0;
        _emitDebt = 0;
        for (int i = 0; i < Burst; i++) Emit();
    }

    /// <summary>
    /// Stops emission only; Update goes on ageing the existing particles until they expire.
    /// </summary>
    public void Stop() => IsPlaying = false;

    public void Clear()
    {
        IsPlaying = false;
        _particles.Clear();
    }

    private void Emit()
    {
        float angle = (Direction + ((float)_random.NextDouble() - 0.5f) * Spread) * MathF.PI / 180f;
        float speed = SpeedMin + (float)_random.NextDouble() * (SpeedMax - SpeedMin);
        var p = Transform.LocalPosition;
        _particles.Add(new Particle
        {
            Position = new Vector2(p.X, p.Y),
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = Lifetime * (0.7f + 0.6f * (float)_random.NextDouble()),
            Size = SizeMin + (float)_random.NextDouble() * (SizeMax - SizeMin),
            Rotation = RandomRotation ? (float)_random.NextDouble() * 360f : 0f,
            Spin = ((float)_random.NextDouble() * 2f - 1f) * SpinMax,
        });
    }

    protected internal override void Update()
    {
        float dt = Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (IsPlaying)
        {
            _time += dt;
            _emitDebt += EmissionRate * dt;
            while (_emitDebt >= 1f) { Emit(); _emitDebt -= 1f; }
            if (_time >= Duration)
            {
                if (Looping) { _time = 0; for (int i = 0; i < Burst; i++) Emit(); }
                else IsPlaying = false;
            }
        }
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var q = _particles[i];
            q.Age += dt;
            if (q.Age >= q.Life) { _particles.RemoveAt(i); continue; }
            q.Velocity += Gravity * dt;
            if (Drag > 0) q.Velocity *= MathF.Max(0f, 1f - Drag * dt);
            q.Position += q.Velocity * dt;
            q.Rotation += q.Spin * dt;
            _particles[i] = q;
        }
    }

    /// <summary>The particle's drawn size now, growing or shrinking towards <see cref="EndSizeScale"/>.</summary>
    public float SizeAt(in Particle p) => p.Size * (1f + (EndSizeScale - 1f) * (p.Life <= 0 ? 1 : p.Age / p.Life));

    public Color ColorAt(in Particle p)
    {
        float t = p.Life <= 0 ? 1 : p.Age / p.Life;
        if (ColourHold > 0) t = ColourHold >= 1 ? 0 : Math.Clamp((t - ColourHold) / (1 - ColourHold), 0, 1);
        return Color.Lerp(StartColor, EndColor, t);
    }
}
