/*
 * Keeps a capped list of short-lived sprites in the object's own space, moves them in LateUpdate
 * and paints them in Draw. Simulate ages, moves and removes particles before it throws new ones
 * through Emit, which Play also calls for its burst. Both Simulate and Emit call FollowObject
 * first, so that the object's move is settled before a particle is moved or added. Rate is drawn
 * anew in each emitting step, the other ranges once for each particle as it is thrown.
 */
using System.Runtime.InteropServices;

namespace Wimo.Engine;

/// <summary>A range that each use draws its own value from. Written as one number or as (min, max).</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw() => Dice.Range(Min, Max);
}

/// <summary>Throws small sprites from anywhere in the object's rectangle. Distances are the object's own units.</summary>
public sealed class ParticleEmitter : Graphic
{
    private const int MostParticles = 300;

    private readonly List<Particle> particles = [];
    private Vector3 lastPosition;
    private float owed;

    public Sprite[] Sprites { get; set; } = [];
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>Particles a second, while it plays and emits.</summary>
    public Between Rate { get; set; }

    /// <summary>Particles thrown at once by each <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    public Between Lifetime { get; set; } = 1;
    public Between Speed { get; set; } = (200, 500);

    /// <summary>In degrees; 90 is up.</summary>
    public Between Direction { get; set; } = (0, 360);

    public Between Scale { get; set; } = 1;

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>How quickly speed is lost, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Particles stay where they were thrown when the object moves on.</summary>
    public bool LeavesBehind { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Starts as if it had long been playing.</summary>
    public bool Prewarm { get; set; }

    public bool Emitting { get; set; } = true;
    public bool IsPlaying { get; private set; }
    public int Count => particles.Count;

    public void Play()
    {
        IsPlaying = true;
        // A count of 0 throws nothing but still brings lastPosition up to date.
        Emit(Emitting ? Burst : 0);
    }

    /// <summary>Throws no more; those in the air live on.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => particles.Clear();

    public void Emit(int count)
    {
        // Must come before the loop: particles added first would be shifted by a move made before
        // they were thrown.
        FollowObject();
        var area = Transform.Rect;
        // What exceeds the cap is dropped, not thrown later.
        for (var i = 0; i < count && particles.Count < MostParticles && Sprites.Length > 0; i++)
            particles.Add(
                new Particle
                {
                    Sprite = Dice.Pick(Sprites),
                    Color = Dice.Pick(Colors),
                    Position = area.Min + area.Size * new Vector2(Dice.Value, Dice.Value),
                    Velocity = Maths.Direction(Direction.Draw()) * Speed.Draw(),
                    Lifetime = Lifetime.Draw(),
                    Scale = Scale.Draw(),
                    Spin = Spin.Draw(),
                }
            );
    }

    protected internal override void OnEnable()
    {
        const float step = 0.1f;
        if (PlayOnEnable)
            Play();
        // Runs one longest lifetime in coarse steps: a Lifetime of 1 takes about ten.
        for (var time = 0f; Prewarm && time < Lifetime.Max; time += step)
            Simulate(step);
    }

    protected internal override void OnDisable()
    {
        Stop();
        // With the list empty, a move made while disabled has nothing to shift later.
        Clear();
    }

    protected internal override void LateUpdate() => Simulate(Time.Delta);

    protected internal override void Draw(Painter painter, Rect rect)
    {
        foreach (var particle in particles)
        {
            // Growth takes 15% of the lifetime, at most 0.4 seconds: 0.3 for a lifetime of 2, 0.4
            // for one of 4.
            var grown = Ease.Out.At(particle.Age / MathF.Min(0.15f * particle.Lifetime, 0.4f));
            // Full until 65% of the lifetime has passed, then falling evenly to 0.
            var left = Maths.Clamp01((1 - particle.Age / particle.Lifetime) / 0.35f);
            var color = particle.Color.WithAlpha(particle.Color.A * Alpha * left);
            // The added second in the angle starts particles already turned, each by its own spin.
            painter.Sprite(
                particle.Sprite,
                particle.Position,
                particle.Scale * (0.4f + 0.6f * grown),
                particle.Spin * (particle.Age + 1),
                color
            );
        }
    }

    private void Simulate(float seconds)
    {
        FollowObject();
        // Particle is a struct, so only a ref changes it in the list.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            // The exponential makes the loss from drag the same however the time is cut into
            // steps.
            particle.Velocity = (particle.Velocity + Gravity * seconds) * MathF.Exp(-Drag * seconds);
            particle.Position += particle.Velocity * seconds;
        }
        // Removing before emitting frees places under the cap.
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);

        if (!IsPlaying || !Emitting || Rate.Max <= 0 || (owed += Rate.Draw() * seconds) < 1)
            return;
        // Throws the whole part and carries the fraction: 15 a second in steps of 0.1 gives 1.5,
        // so one now and two next time.
        Emit((int)owed);
        owed %= 1;
    }

    private void FollowObject()
    {
        if (!LeavesBehind)
            return;
        // The old position seen from the object now: after a move from x 100 to 110, unturned and
        // unscaled, it is -10, which puts particles back where they were.
        var shift = Transform.ToLocal(lastPosition).XY();
        lastPosition = Transform.Position;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
            particle.Position += shift;
    }

    private struct Particle
    {
        public Sprite Sprite;
        public Color Color;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Scale;
        public float Spin;
    }
}
