namespace Wimo.Engine;

/// <summary>Plays a film: an animated sequence of scene objects, with its sounds as events.</summary>
public sealed class VideoPlayer(Clip film) : Component
{
    private const float BeforeStart = -1;

    private float firedUntil = BeforeStart;

    /// <summary>Each time the film reaches its end. One whose clip loops then plays on.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    public bool PlayOnEnable { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the film began.</summary>
    public float Position { get; private set; }

    /// <summary>Plays from the beginning.</summary>
    public void Play()
    {
        (IsPlaying, Position, firedUntil) = (true, 0, BeforeStart);
        film.Sample(0);
    }

    /// <summary>Leaves the picture as it is.</summary>
    public void Stop() => IsPlaying = false;

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        if (!IsPlaying)
            return;
        var laps = (int)(Position / film.Length);
        Position += Time.Delta;
        film.Sample(Position);
        film.Fire(firedUntil, Position);
        firedUntil = Position;
        if ((int)(Position / film.Length) == laps)
            return;
        IsPlaying &= film.Loops;
        LoopPointReached?.Invoke(this);
    }
}
