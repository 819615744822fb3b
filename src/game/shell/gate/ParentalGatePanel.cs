/*
 * Assembles the gate from a card with instructions, one button for each ParentalGateShape and a
 * close button, then adds the ShapesParentalGate that runs it. It also extends the prompt's
 * animation graph with the shake that answers a wrong tap. The caller gets the panel to place and
 * the gate to call.
 */
namespace WimoFramework.WimoGame;

/// <summary>The parental gate as a piece of a scene. It belongs after everything that it should cover.</summary>
internal static class ParentalGatePanel
{
    public static SceneObject Build(out ShapesParentalGate gate)
    {
        var instructions = Text(null, 820, 170, 56).At(y: 60);
        var shapes = Row(44, Enum.GetValues<ParentalGateShape>().Select(Shape)).At(y: -200);
        var close = RoundButton(Icon.Close, size: 140).Named("CloseGate").At(Anchor.TopRight, -40, -30);
        var card = Card(
            940,
            780,
            Standing("cast/trundleby/full", 250).At(Anchor.Top, -60, -12),
            Standing("parents/icons/padlock", 170).At(Anchor.Top, 150, -14),
            Text("shapes_parental_gate_title", 720, 170, 68).Heavy().At(y: 250),
            instructions,
            shapes,
            close
        );
        var panel = Prompt("ParentalGate", card.At(y: -100));
        // A local is needed because C# does not let a lambda capture an out parameter, and the
        // close button's handler uses the gate.
        var made = panel.Add(
            new ShapesParentalGate
            {
                instructionsText = instructions.Get<Label>(),
                buttons = [.. shapes.FindAllInChildren<ParentalGateButton>()],
                animator = panel.Get<Animator>(),
            }
        );
        // Closing this way also drops the armed action.
        close.OnClick(() => made.SetAnimator(false));
        ShakeOnWrongAnswer(panel, card);
        gate = made;
        return panel;
    }

    /// <summary>
    /// Picture, object name and answer come from the same value: Star shows "parents/props/star"
    /// and reports Star. A new enum member needs a picture under its lower-case name.
    /// </summary>
    private static SceneObject Shape(ParentalGateShape shape) =>
        Picture($"parents/props/{shape}".ToLowerInvariant())
            .Named($"{shape}")
            .Pressable()
            .Having(new ParentalGateButton { buttonShape = shape });

    private static void ShakeOnWrongAnswer(SceneObject panel, SceneObject card)
    {
        var graph = panel.Get<Animator>().Graph!;
        // The swings shrink and end at 0 after 0.45 seconds, which leaves the card where it began.
        // Interaction goes off at the start, so the shake takes no further answers.
        var shake = new Clip()
            .MoveX(card, (0, 0), (0.07f, 30), (0.17f, -26), (0.27f, 18), (0.37f, -10), (0.45f, 0))
            .Event(0, () => panel.Get<CanvasGroup>().Interactable = false)
            .Event(0, () => Scenes.Find<AudioServices>()?.PlaySFX("SFX_Buzzer_Wrong_Answer"));
        var wrong = graph.State("Wrong", shake);
        graph.FromAny().On("WrongAnswer").To(wrong);
        // Relies on the prompt's graph having a state named "Off"; First throws if there is none.
        graph.From(wrong).AtEnd().To(graph.States.First(state => state.Name == "Off"));
    }
}
