namespace WimoFramework.WimoGame;

/// <summary>Keeps an object alive with small movements that only drawing sees, so they never disturb its logic.</summary>
public sealed class Motion : Component
{
    private const float JoltSeconds = 0.45f;

    private readonly List<Func<float, Matrix3x2>> moves = [];
    private (float Age, float Swell, float Degrees) jolt = (JoltSeconds, 0, 0);
    private float age;

    /// <summary>Adds a movement, as a function of the seconds since the object was activated.</summary>
    public void Add(Func<float, Matrix3x2> move) => moves.Add(move);

    /// <summary>One swell and wobble that dies away.</summary>
    public void Jolt(float swell, float degrees) => jolt = (0, swell, degrees);

    protected override void OnEnable()
    {
        age = 0;
        Pose();
    }

    protected override void OnDisable() => Transform.Flourish = Matrix3x2.Identity;

    protected override void LateUpdate()
    {
        age += Time.Delta;
        jolt.Age += Time.Delta;
        Pose();
    }

    private void Pose()
    {
        var pose = Matrix3x2.Identity;
        if (jolt.Age / JoltSeconds is var t and < 1)
        {
            var swing = float.SinPi(4 * t) * (1 - t) * (1 - t);
            pose =
                Matrix3x2.CreateScale(1 + jolt.Swell * swing)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(jolt.Degrees * swing));
        }
        foreach (var move in moves)
            pose *= move(age);
        Transform.Flourish = pose;
    }
}

/// <summary>The stock movements. Periods and delays are in seconds; all turn and scale about the pivot.</summary>
public static class Motions
{
    public static SceneObject Moves(this SceneObject target, Func<float, Matrix3x2> move)
    {
        target.GetOrAdd<Motion>().Add(move);
        return target;
    }

    public static SceneObject Breathes(this SceneObject target, float period = 2.6f) =>
        target.Swings(period, swing => Matrix3x2.CreateScale(1 - 0.01f * swing, 1 + 0.02f * swing));

    public static SceneObject Bobs(this SceneObject target, float height = 12, float period = 2.4f) =>
        target.Swings(period, swing => Matrix3x2.CreateTranslation(0, height * swing));

    public static SceneObject Drifts(this SceneObject target, float width = 40, float period = 14) =>
        target.Swings(period, swing => Matrix3x2.CreateTranslation(width * swing, 0));

    public static SceneObject Sways(this SceneObject target, float degrees = 2, float period = 4) =>
        target.Swings(period, swing => Matrix3x2.CreateRotation(float.DegreesToRadians(degrees * swing)));

    public static SceneObject Twinkles(this SceneObject target, float period = 1.9f) =>
        target.Swings(period, swing => Matrix3x2.CreateScale(0.7f + 0.3f * swing));

    /// <summary>Swells gently: the one thing to press next.</summary>
    public static SceneObject Beckons(this SceneObject target) =>
        target.Swings(1.3f, swing => Matrix3x2.CreateScale(1.015f + 0.025f * swing));

    public static SceneObject Spins(this SceneObject target, float degreesPerSecond = 20) =>
        target.Moves(time => Matrix3x2.CreateRotation(float.DegreesToRadians(degreesPerSecond * time)));

    /// <summary>Springs up from nothing whenever it is activated.</summary>
    public static SceneObject PopsIn(this SceneObject target, float delay = 0) =>
        target.Moves(time => Matrix3x2.CreateScale(Ease.OutBack.At((time - delay) / 0.35f)));

    /// <summary>Eases in from an offset whenever it is activated.</summary>
    public static SceneObject SlidesIn(this SceneObject target, float fromX = 0, float fromY = 0, float delay = 0) =>
        target.Moves(time =>
            Matrix3x2.CreateTranslation(new Vector2(fromX, fromY) * (1 - Ease.OutBack.At((time - delay) / 0.5f)))
        );

    /// <summary>A happy swell, now: the answer to a good touch.</summary>
    public static void Bump(this SceneObject target, float swell = 0.25f) => target.GetOrAdd<Motion>().Jolt(swell, 0);

    /// <summary>A shake of the head, now: the answer to a touch that does nothing.</summary>
    public static void Wiggle(this SceneObject target, float degrees = 12) =>
        target.GetOrAdd<Motion>().Jolt(0, degrees);

    /// <summary>Objects in different places swing out of step.</summary>
    private static SceneObject Swings(this SceneObject target, float period, Func<float, Matrix3x2> pose)
    {
        var phase = Vector2.Dot(target.Transform.AnchoredPosition, new(0.0137f, 0.0071f));
        return target.Moves(time => pose(float.SinPi(2 * time / period + phase)));
    }
}
