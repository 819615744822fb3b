/*
 * Builds the thief with its loot and a two-state animator: it holds the first pose of the flight
 * until `Flee` fires the trigger, then plays the flight once. `Build` hands back both the scene
 * object and the component, and the caller keeps the latter to call `Flee`.
 */
namespace WimoFramework.WimoGame;

/// <summary>The gremlin that waits with the island's artifact behind whatever bars the way, and bolts once it is clear.</summary>
internal sealed class Runaway : Component
{
    private const float FleeSeconds = 1.5f;
    private const float StepSeconds = 0.12f;
    private const float HorizonY = -30;

    /// <param name="y">Where it stands on the island's path.</param>
    public static SceneObject Build(DriftmoorGameController controller, float y, out Runaway runaway)
    {
        var gremlin = EmptyPicture(280, 280).At(y: 140);
        var loot = Gateway.IslandPicture(controller, "artifact", 250, 250).At(y: 345).Sways(6, 0.7f);
        var thief = Group("Thief", gremlin, loot).At(y: y).Jumps(22, 0.45f);
        var figure = gremlin.Get<Image>();

        // Moves are offsets from where the thief stands, so a `y` of -300 climbs 270 to end at
        // `HorizonY`. The swap gets 12 steps (1.5 / 0.12, cut to a whole number), the last at 1.32
        // seconds.
        var fleeing = new Clip()
            .MoveX(thief, (0, 0), (0.4f, 130), (0.9f, -30), (FleeSeconds, 0))
            .MoveY(thief, (0, 0), (FleeSeconds, HorizonY - y, Ease.Out))
            .Scale(thief, (0, 1), (FleeSeconds, 0.1f, Ease.Out))
            .Fade(thief, (FleeSeconds - 0.2f, 1), (FleeSeconds, 0))
            .Swap(figure, [.. Enumerable.Range(0, (int)(FleeSeconds / StepSeconds)).Select(Step)]);
        var graph = new AnimatorGraph();
        // Samples the flight at time 0, so there is no jump when it starts.
        var waiting = graph.State("Waiting", new Clip().Track(fleeing.Sample, (0, 0)));
        var gone = graph.State(
            "Fleeing",
            fleeing.Event(0, () => controller.AudioServices.PlaySFX("SFX_Gremlin_Laugh"))
        );
        graph.From(waiting).On("Flee").To(gone);

        // The glow sits outside the thief's group and so stays behind when it flees.
        return Group("Runaway", Picture("scenery/glow", 760).At(y: y + 300), thief)
            .Having(new Animator(graph), runaway = new Runaway());
    }

    /// <summary>
    /// Works once: no transition leads back from "Fleeing".
    /// </summary>
    public void Flee() => Object.Get<Animator>().SetTrigger("Flee");

    private static (float Time, Sprite Sprite) Step(int count) =>
        (count * StepSeconds, count % 2 == 0 ? "cast/gremlin/lift" : "cast/gremlin/lift-2");
}
