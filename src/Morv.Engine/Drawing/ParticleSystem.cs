using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>
/// An emitter of small sprites that live for a while: a steady rate and bursts, a shape they are born in, speed,
/// size and colour over their life and gravity. Particles are kept in a fixed array, so a playing system makes no
/// garbage; all of them are drawn in one call from one sprite.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private readonly List<ParticleBurst> _bursts = [];
    private Particle[] _particles = new Particle[100];
    private int _count;
    private float _time;
    private float _emitDebt;
    private SKRect _bounds;
    private Random _random = new();

    /// <summary>Length of one cycle in seconds; bursts are timed within it.</summary>
    public float Duration { get; set; } = 5;

    /// <summary>When true a finished cycle starts again; otherwise the system stops emitting at its end.</summary>
    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Lifetime in seconds, chosen between the two for each particle.</summary>
    public (float Min, float Max) StartLifetime { get; set; } = (1, 1);

    /// <summary>Speed in units a second, chosen between the two.</summary>
    public (float Min, float Max) StartSpeed { get; set; } = (1, 1);

    /// <summary>Size in units, chosen between the two; the size over life multiplies it.</summary>
    public (float Min, float Max) StartSize { get; set; } = (0.2f, 0.2f);

    /// <summary>Rotation in degrees, chosen between the two.</summary>
    public (float Min, float Max) StartRotation { get; set; }

    public SKColor StartColor { get; set; } = SKColors.White;

    /// <summary>Pull in units a second squared, along the simulation space's minus y.</summary>
    public float Gravity { get; set; }

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.Local;

    /// <summary>Particles born a second while emitting.</summary>
    public float RateOverTime { get; set; } = 10;

    public IList<ParticleBurst> Bursts => _bursts;

    public ParticleShape Shape { get; set; } = ParticleShape.Circle;

    /// <summary>Radius of the circle, or of the cone's base, in units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Half the opening of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25;

    /// <summary>Width and height of the box, in units.</summary>
    public Vector2 BoxSize { get; set; } = Vector2.One;

    /// <summary>Multiplies the size over the particle's life, from 0 (birth) to 1 (death).</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Multiplies the colour over the particle's life.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>The picture of a particle; a soft round dot unless set.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The most particles alive at once; births beyond it are skipped.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            var max = Math.Max(1, value);
            if (max != _particles.Length)
            {
                Array.Resize(ref _particles, max);
                _count = Math.Min(_count, max);
            }
        }
    }

    public int ParticleCount => _count;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, even while no new particle is due.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => _time;

    protected override bool DrawsInWorldSpace => SimulationSpace == ParticleSpace.World;

    /// <summary>Makes the births repeatable, for tests and replays.</summary>
    public void Seed(int seed) => _random = new Random(seed);

    /// <summary>Starts emitting from the start of a cycle; live particles carry on.</summary>
    public void Play()
    {
        if (!IsPlaying)
        {
            _time = 0;
            _emitDebt = 0;
        }

        IsPlaying = true;
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles go at once, else they finish their lives.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits a number of particles now, whether playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            Spawn();
        }
    }

    public override bool TryGetLocalBounds(out SKRect bounds)
    {
        bounds = _bounds;
        return true;
    }

    protected override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void Update() => Step(Time.DeltaTime);

    protected override void OnDestroy() => _paint.Dispose();

    private float Between((float Min, float Max) range) =>
        range.Min + ((range.Max - range.Min) * (float)_random.NextDouble());
}
