namespace WimoFramework.WimoGame;

/// <summary>Pomble trots after the cursor and leaves paw prints, which redden as he nears the treasure. So does the gauge.</summary>
internal sealed class PombleOnTheScent(PombleMinigameView view) : Component
{
    public static readonly Color Cold = Color.Hex(0x2E9BD6);
    public static readonly Color Warm = Color.Hex(0xFFA21F);
    public static readonly Color Hot = Color.Hex(0xE8352B);

    private const float Stride = 85;
    private const float StepSeconds = 0.12f;

    /// <summary>The share of the way to the cursor that he makes up, per second.</summary>
    private const float Eagerness = 14;

    /// <summary>World units from the treasure at which the gauge is empty.</summary>
    private const float ColdestDistance = 13;

    /// <summary>In world units; any further out and he would be half off the screen.</summary>
    private const float FarthestX = 3.7f;

    private static readonly Sprite Sitting = "cast/pomble/sit";
    private static readonly Sprite Running = "cast/pomble/run";
    private static readonly Sprite Sniffing = "cast/pomble/sniff";
    private static readonly Sprite Digging = "cast/pomble/dig";

    public required Image figure;
    public required ParticleEmitter prints;
    public required Image gauge;

    private Vector2 lastPrint;
    private float printSide = 1;

    protected override void Start() => lastPrint = Transform.AnchoredPosition;

    protected override void LateUpdate()
    {
        var found = view is { isGameDone: true, gameStarted: true };
        var goal = (found ? view.treasurePoint : view.playerCursor.Ring).Transform.Position;
        goal.X = Math.Clamp(goal.X, -FarthestX, FarthestX);
        var gap = (goal - Transform.Position).XY();
        Transform.Position = Vector3.Lerp(Transform.Position, goal, 1 - MathF.Exp(-Eagerness * Time.Delta));
        if (MathF.Abs(gap.X) > 0.15f)
            figure.Transform.LocalScale = new(MathF.Sign(gap.X), 1, 1);

        var isClose = view.distance < view.closeDistance;
        var isSearching = view.playerCursor.Ring.ActiveSelf;
        var beat = (int)(Time.SinceStart / StepSeconds) % 2 == 0;
        figure.Sprite =
            found || (isSearching && isClose) ? (beat ? Digging : Sniffing)
            : gap.Length() > 1.2f ? Running
            : isSearching ? Sniffing
            : Sitting;

        var colour =
            isClose ? Hot
            : view.distance < view.medDistance ? Warm
            : Cold;
        var warmth = view.gameStarted ? Maths.InverseLerp(ColdestDistance, view.winDistance, view.distance) : 0;
        (gauge.Color, gauge.FillAmount) = (colour, Maths.MoveTowards(gauge.FillAmount, warmth, 4 * Time.Delta));
        LeavePrint(colour);
    }

    private void LeavePrint(Color colour)
    {
        var way = Transform.AnchoredPosition - lastPrint;
        if (way.Length() < Stride)
            return;
        (lastPrint, printSide) = (Transform.AnchoredPosition, -printSide);
        prints.Transform.AnchoredPosition = lastPrint + Maths.Direction(Maths.AngleOf(way) + 90) * 20 * printSide;
        prints.Colors[0] = colour;
        prints.Emit(1);
    }
}
