/*
 * Builds the screen that shows which trap has caught the parent, before the rescue begins. Gloom,
 * Cage and Makings supply its layers, and the panel hands labels, backgrounds and overlays to the
 * Trap view as it goes. The makings of each trap start hidden, so the view has to show the one in
 * play. The rescue button, which calls GoToNextState, appears only after a pause.
 */
namespace WimoFramework.WimoGame;

/// <summary>A cage slams down over the parent, among the makings of the island's trap, while gremlins laugh.</summary>
internal static class TrapIntroPanel
{
    /// <summary>
    /// The parent and the ice block stand at this height. The cage is placed 40 lower and the side
    /// pieces 50 lower, so all of them move together when it changes.
    /// </summary>
    private const float GroundY = -440;

    /// <summary>
    /// The overlays are assigned and spread in one expression, so the view holds the very objects
    /// that are on screen, in the order of trapInfo.
    /// </summary>
    public static SceneObject Build(DriftmoorGameController controller) =>
        StatePanel<Trap>(
                DMGameState.Trap,
                controller,
                trap =>
                    [
                        .. Gloom(trap),
                        Picture("scenery/glow", 1100).At(y: GroundY + 330),
                        ParentPicture(controller, 400, "frozen").At(y: GroundY).Sways(1, 0.3f),
                        .. trap.overlays = [.. trap.trapInfo.Select(Makings)],
                        Cage(trap),
                        Picture("cast/gremlin/laugh", 280).At(-390, 130).Turned(10).Jumps(26, 0.35f).PopsIn(1.1f),
                        Picture("cast/gremlin/laugh", 240)
                            .Mirrored()
                            .At(400, 90)
                            .Turned(-12)
                            .Jumps(22, 0.3f)
                            .PopsIn(1.3f),
                        Title("trap_intro_title", 740, 190, 130)
                            .Tinted(Theme.Coral)
                            .At(Anchor.Top, 60, -130)
                            .Sways(2, 0.5f)
                            .PopsIn(0.3f),
                        Instruction(null, 220).PopsIn(1).Bind<Label>(it => trap.textDesc = it),
                        Text(null, 940, 130, 50)
                            .Heavy()
                            .Inked(Color.White)
                            .At(y: -580)
                            .PopsIn(1.4f)
                            .Bind<Label>(it => trap.textParentTip = it),
                        BigButton("trap_intro_rescue", Icon.Next, 720)
                            .At(Anchor.Bottom, y: 170)
                            .OnClick(trap.GoToNextState)
                            .Hidden()
                            .Keep(out var rescue)
                            .PopsIn(),
                        // Whoever was still hammering on a gremlin must not skip this by accident.
                        Group("Pause").Plays(_ => new Clip().Show(rescue, 1.5f)),
                    ]
            )
            .Bind<WimoCanvasGroup>(panel => (panel.entryDelay, panel.entryFadeDuration) = (0.1f, 0.2f));

    /// <summary>
    /// Makes the three background pieces and also stores their images in trapBG, in the same order:
    /// gloom, rays, floor. Code that uses trapBG by index depends on that order.
    /// </summary>
    private static SceneObject[] Gloom(Trap trap)
    {
        SceneObject[] pieces =
        [
            Backdrop("round/trap/gloom"),
            Picture("round/trap/rays", 1000).Scaled(1.9f).At(y: -80).Spins(16),
            Picture("round/trap/floor").PivotAt(Anchor.Bottom).At(Anchor.Bottom),
        ];
        trap.trapBG = [.. pieces.Select(piece => piece.Get<Image>())];
        return pieces;
    }

    /// <summary>
    /// The fall runs from 0.3 to 1.2. A standard bounce curve first touches its end after 1/2.75 of
    /// the run, here 0.3 + 0.9 × 0.36 = 0.63, so the thud at 0.6 meets the first impact and not the
    /// end of the clip.
    /// </summary>
    private static SceneObject Cage(Trap trap) =>
        Picture("round/trap/cage")
            .PivotAt(Anchor.Bottom)
            .At(y: GroundY - 40)
            .Plays(cage =>
                new Clip()
                    .MoveY(cage, (0.3f, 1500), (1.2f, 0, Ease.OutBounce))
                    .Event(0.6f, () => trap.PlaySFX("SFX_Thud"))
                    .Event(1.1f, () => trap.PlaySFX("SFX_Gremlin_Laugh"))
            );

    private static SceneObject Makings(Trap.TrapInfo info)
    {
        // The enum member's name is part of the picture path, so renaming a TrapType also requires
        // renaming its picture.
        var makings = Group(
            $"{info.traptype}",
            Standing($"round/trap/{info.traptype}").At(-370, GroundY - 50).PopsIn(0.8f),
            Standing($"round/trap/{info.traptype}").Mirrored().At(370, GroundY - 50).PopsIn(0.9f)
        );
        // The ice block goes into the same group, in the middle where the parent stands, so it is
        // shown and hidden with the side pieces.
        if (info.traptype == Trap.TrapType.ice)
            makings.With(Picture("cast/parts/ice-block").PivotAt(Anchor.Bottom).At(y: GroundY));
        return makings.Hidden();
    }
}
