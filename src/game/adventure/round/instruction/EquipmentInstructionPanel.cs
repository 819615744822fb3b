/*
 * Builds the screen that sends the pair to their equipment and wires it to an
 * EquipmentInstructionView. The view is made first, its arrays are filled from the finished parts,
 * and the remaining fields are bound as the panel is put together. Presses on either done button
 * go to the view's onDoneClicked. The entrances are timed around CheerSeconds, the panel's own
 * entry delay.
 */
namespace WimoFramework.WimoGame;

/// <summary>The equipment to go to, on a plate, over a done button for each of the pair.</summary>
internal static class EquipmentInstructionPanel
{
    /// <summary>Long enough that the hand does not invite a tap before anyone could have played.</summary>
    private const float HandDelay = 9;

    public static SceneObject Build(DriftmoorGameController controller)
    {
        // The plate and the parent's button start just after the panel's entry delay, and the
        // child's button follows 0.1 seconds later.
        const float arrives = CheerSeconds + 0.2f;
        var view = new EquipmentInstructionView
        {
            driftmoorGameController = controller,
            doneIcon = "round/props/done-ticked",
        };
        var plate = Showcase(null).At(y: -10).PopsIn(arrives);
        var parent = Done(view, EquipmentInstructionView.ParentButton, Color.Hex(0x9BE3F2)).At(-220, -560);
        var child = Done(view, EquipmentInstructionView.ChildButton, Theme.Lilac).At(220, -560);
        // The view swaps the sprite on this image in SetupEquipment, so the plate is built with
        // none and must keep a child named Picture.
        view.equipmentIcon = [plate.Child("Picture").Get<Image>()];
        // The parent comes first in both arrays. The view uses index 0 for the parent and 1 for
        // the child, so swapping them here would put portraits and hints on the wrong player.
        view.equipmentBtn = [parent.Get<DoneButton>(), child.Get<DoneButton>()];
        view.bubbles = [Hand().At(-110, -560), Hand().At(330, -560)];
        return StatePanel(
                DMGameState.EquipmentInstruction,
                [
                    SpeechBubble(null, 920, 330, BubbleTail.Down)
                        .At(y: 520)
                        .Moves(time => Matrix3x2.CreateScale(Ease.OutBack.At((time - BubbleDelay(controller)) / 0.35f)))
                        .Bind<Label>(it => view.equipName = it),
                    plate,
                    parent.SlidesIn(fromY: -500, delay: arrives),
                    child.SlidesIn(fromY: -500, delay: arrives + 0.1f),
                    Slab(800, 92, Theme.Cream)
                        .With(Text("equipment_instruction_tip", 740, 80, 44))
                        .At(Anchor.Bottom, y: 84)
                        .AsHelpBubble(out view.instructionBubble),
                    .. view.bubbles,
                ]
            )
            .Having(view)
            .Bind<WimoCanvasGroup>(panel => panel.entryDelay = CheerSeconds);
    }

    /// <summary>After a minigame the progress meter's caption hangs where the bubble goes.</summary>
    private static float BubbleDelay(DriftmoorGameController controller) =>
        controller.minigamesCompleted == 0 ? CheerSeconds : 2.5f;

    /// <summary>
    /// The delay belongs to the pop-in, while the view switches the hand itself on or off in Reset
    /// and onDoneClicked.
    /// </summary>
    private static SceneObject Hand() => GestureHand(Gesture.Tap).Scaled(0.7f).PopsIn(HandDelay);

    private static SceneObject Done(EquipmentInstructionView view, string name, Color backing)
    {
        // The button exists before its pictures so that the bindings below can fill its fields.
        // The group's name matters too: onDoneClicked compares the button's name with ParentButton
        // and treats any other as the child's.
        var button = new DoneButton();
        button.Clicked.AddListener(() => view.onDoneClicked(button));
        return Group(
                name,
                Medal(null, 296, backing).At(y: 60).Bobs(5).Bind<Image>(it => button.portrait = it),
                Picture("round/props/done").At(y: -130).Bind<Image>(it => button.face = it),
                Text("round_done", 264, 90, 56).Heavy().At(y: -122).Keep(out button.caption),
                Sparks().Bind<ParticleEmitter>(it => (button.sparks = it).Burst = 22)
            )
            .Sized(320, 420)
            .Squashes(button)
            .Having(new WimoButtonView { SFXString = "SFX_Sparkle" });
    }
}
