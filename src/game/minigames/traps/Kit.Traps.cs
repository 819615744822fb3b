namespace WimoFramework.WimoGame;

/// <summary>The frames of the traps' panels: their bubbles, and the button pressed after the equipment.</summary>
public static partial class Kit
{
    /// <summary>The name of every trap's equipment button.</summary>
    public const string EquipmentUsedButton = "EquipmentUsed";

    /// <summary>The top bubble covers y 400 to 720, and the button, until it is pressed, what lies below y -560.</summary>
    public static SceneObject BubblePairTrapPanel<TTrap>(
        DMGameState state,
        DriftmoorGameController controller,
        Func<TTrap, IEnumerable<SceneObject>> content
    )
        where TTrap : BubblePairTrap, new() =>
        TrapPanel<TTrap>(
            state,
            controller,
            trap =>
                [
                    .. content(trap),
                    TrapBubble().Keep(out trap.bubbleTop).Bind<Label>(it => trap.textBubbleTop = it),
                    EquipmentStep(trap, out trap.equipmentIcon).Keep(out trap.equipment),
                    SpeechBubble(null, 600, 130, BubbleTail.Down)
                        .At(190, -620)
                        .Keep(out trap.bubbleBottom)
                        .Bind<Label>(it => (trap.textBubbleBottom = it).FontSize = 52),
                ]
        );

    /// <summary>Laid out like <see cref="BubblePairTrapPanel"/>, without the lower bubble.</summary>
    public static SceneObject HeaderTrapPanel<TTrap>(
        DMGameState state,
        DriftmoorGameController controller,
        Func<TTrap, IEnumerable<SceneObject>> content
    )
        where TTrap : HeaderTrap, new() =>
        TrapPanel<TTrap>(
            state,
            controller,
            trap =>
                [
                    .. content(trap),
                    TrapBubble().AsHelpBubble(out trap.headerBubble).Bind<Label>(it => trap.headerText = it),
                    EquipmentStep(trap, out trap.equipmentSprite)
                        .Having(trap.equipmentInstructionCanvasGroup = new CanvasGroup()),
                ]
        );

    /// <summary>The place of a trap's frozen parent, who shivers until freed and then jumps for joy; place it by where the feet go.</summary>
    public static SceneObject FrozenParent(TrapBase trap, float width) =>
        Group(
                "FrozenParent",
                OnceFreed(trap, Confetti(120).Sized(width)),
                Figure(width)
                    .At(Anchor.Bottom)
                    .Moves(time =>
                        trap.IsFreed
                            ? Matrix3x2.CreateTranslation(0, 50 * MathF.Abs(float.SinPi(time / 0.45f)))
                            : Matrix3x2.CreateRotation(0.009f * float.SinPi(8 * time))
                    )
                    .Bind<Image>(it => trap.parentSprite = [.. trap.parentSprite, it]),
                // Never seen, so that the picture of the thaw is painted while the trap is played, not in its frame.
                Figure(width)
                    .Named("Thawed")
                    .At(Anchor.Bottom)
                    .Bind<Image>(it =>
                    {
                        it.Alpha = 0;
                        trap.thawedSprite = [.. trap.thawedSprite, it];
                    })
            )
            .Sized(width, width * 1.5f)
            .PivotAt(Anchor.Bottom);

    private static SceneObject TrapPanel<TTrap>(
        DMGameState state,
        DriftmoorGameController controller,
        Func<TTrap, IEnumerable<SceneObject>> content
    )
        where TTrap : TrapBase, new() =>
        StatePanel(state, controller, content).Having(new WimoMiniGameView { minigameName = $"{state}" });

    private static SceneObject TrapBubble() =>
        SpeechBubble(null, 960, 300).At(y: 570).Bind<Label>(it => it.FontSize = 58);

    private static SceneObject EquipmentStep(TrapBase trap, out Image icon)
    {
        var plate = Showcase(null, 350).At(-320, -730);
        icon = plate.Child("Picture").Get<Image>();
        var done = PillButton("round_done", Icon.Check, Tone.Leaf, 560, 160)
            .Named(EquipmentUsedButton)
            .At(190, -820)
            .Beckons();
        return Layer("EquipmentStep", plate, done.OnClick(trap.OnEquipmentUsed))
            .SlidesIn(fromY: -450, delay: PanelArrives);
    }
}
