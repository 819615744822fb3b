/*
 * Runs small animator graphs step by step and checks which state is reached and what the clips do
 * to their object. States and rows are added to the shared graph first, then an Animator carrying
 * it joins a loaded object. Clip events write to Calls, which Heard returns as one string.
 */
namespace Wimo.Tests;

public sealed class AnimatorTests : EngineTest
{
    private readonly AnimatorGraph graph = new();

    [Fact]
    public void A_trigger_waits_for_the_first_row_that_can_take_it()
    {
        var (start, gate, quick, slow) = (
            graph.State("Start"),
            graph.State("Gate"),
            graph.State("Quick"),
            graph.State("Slow")
        );
        graph.From(start).When("Open").To(gate);
        graph.From(gate).On("Next").When("Hurry").To(quick);
        graph.From(gate).On("Next").To(slow);
        graph.From(quick).On("Next").To(start);
        var animator = Load(new SceneObject()).Add(new Animator(graph));

        // No row out of Start takes this trigger, so it stays set until Gate is reached.
        animator.SetTrigger("Next");
        animator.SetBool("Hurry", true);
        Step(3);
        Assert.Equal(start, animator.State);

        animator.SetBool("Open", true);
        Step();
        Assert.Equal(gate, animator.State);
        // Hurry holds, so the earlier of Gate's two rows wins. Taking it uses up the trigger,
        // otherwise the row from Quick would lead back to Start.
        Step(3);
        Assert.Equal(quick, animator.State);
    }

    [Fact]
    public void A_clip_poses_its_object_and_fires_each_event_once_a_lap()
    {
        var lid = Load(new SceneObject().At(10, 0));
        var opening = graph.State(
            "Opening",
            new Clip()
                .MoveX(lid, (0, 0), (0.4f, 100, Ease.Linear))
                .Event(0, () => Calls.Add("begin"))
                .Event(0.35f, () => Calls.Add("end"))
        );
        graph
            .From(opening)
            .AtEnd()
            .To(graph.State("Open", new Clip(0.5f, loop: true).Event(0.25f, () => Calls.Add("tick"))));
        lid.Add(new Animator(graph));

        Step(3);
        // The clip's values are offsets from where the object stood: 10 plus half of 100. The end
        // value of 110 stays after the next state takes over.
        Assert.Equal(60, lid.Transform.AnchoredPosition.X, 0.01f);
        Step(13);
        Assert.Equal(110, lid.Transform.AnchoredPosition.X, 0.01f);
        Assert.Equal("begin end tick tick", Heard());
    }
}
