/*
 * Tests the enabled boxes pairwise in each fixed step, and leaves it to Meetings to tell both
 * objects' listeners when an overlap begins or ends.
 */
namespace Wimo.Engine;

/// <summary>The 3D boxes of one run, and which of them overlap.</summary>
internal sealed class Simulation3D : IFrameSystem
{
    private readonly Meetings<BoxCollider3D, ITriggerListener3D> triggers = new(
        (listener, other) => listener.OnTriggerEnter(other),
        (listener, other) => listener.OnTriggerExit(other)
    );

    public static Simulation3D Current => World.State<Simulation3D>();

    public List<BoxCollider3D> Boxes { get; } = [];

    public void FixedStep(float seconds)
    {
        for (var i = 0; i < Boxes.Count; i++)
        for (var j = i + 1; j < Boxes.Count; j++)
        {
            var (a, b) = (Boxes[i], Boxes[j]);
            if ((a.IsTrigger || b.IsTrigger) && a.Object != b.Object && a.Overlaps(b))
                triggers.Note(a, b);
        }
        // Needed even when nothing was noted, since a pair missing from this step is how an exit
        // is found.
        triggers.Announce();
    }
}
