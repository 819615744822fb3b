/*
 * Builds the state machine of the AR scene. Build first makes one state per ARStates value it
 * uses, then joins them with transitions. The Next trigger drives the main path from start to
 * RestoredArtifact, while Skip, Previous and CameraLost are the ways off it. RestoredArtifact has
 * no way out of its own.
 */
namespace WimoFramework.WimoGame;

/// <summary>The triggers and the bool of the AR scene's graph.</summary>
public static class ARParameter
{
    public const string Next = nameof(Next);
    public const string Previous = nameof(Previous);
    public const string Skip = nameof(Skip);
    public const string CameraLost = nameof(CameraLost);
    public const string FoundPlane = nameof(FoundPlane);
}

/// <summary>The way through the AR scene: find a floor, raise the altar, place the artifact, take the photo.</summary>
public static class ARGraph
{
    public static AnimatorGraph Build()
    {
        var graph = new AnimatorGraph();
        // The state's name is the enum member's name, and CameraWatch asks for states by nameof of
        // the same members, so the two must stay equal.
        AnimatorState State(ARStates state) => graph.State($"{state}", new ARSceneGameState(state));
        // Leaves the transition open; each caller closes it with To.
        Transition Next(params AnimatorState[] from) => graph.From(from).On(ARParameter.Next);

        var start = State(ARStates.start);
        var idle = State(ARStates.Idle);
        var foundPlane = State(ARStates.FoundPlane);
        var spawning = State(ARStates.Spawning);
        var placing = State(ARStates.PlacingArtifact);
        var youDidIt = State(ARStates.YouDidIt);
        var choose = State(ARStates.ChooseToTakePhoto);
        var take = State(ARStates.TakePhoto);
        var review = State(ARStates.ReviewPhoto);
        var share = State(ARStates.SharePhoto);
        var restored = State(ARStates.RestoredArtifact);

        Next(start).To(idle);
        // Next leads to Spawning from Idle too, so this step doesn't wait for the FoundPlane
        // parameter.
        Next(idle, foundPlane).To(spawning);
        // FoundPlane is a bool, not a trigger: this pair of transitions follows it both ways, so
        // losing the plane leads back to Idle until Spawning is reached.
        graph.From(idle).When(ARParameter.FoundPlane).To(foundPlane);
        graph.From(foundPlane).Unless(ARParameter.FoundPlane).To(idle);
        Next(spawning).To(placing);
        Next(placing).To(youDidIt);
        Next(youDidIt).To(choose);
        Next(choose).To(take);
        // Jumps over TakePhoto, ReviewPhoto and SharePhoto.
        graph.From(choose).On(ARParameter.Skip).To(restored);
        Next(take).To(review);
        graph.From(take).On(ARParameter.Previous).To(choose);
        graph.From(review).On(ARParameter.Previous).To(take);
        Next(review).To(share);
        Next(share).To(restored);
        // CameraWatch sets this trigger, but not during ReviewPhoto or SharePhoto, nor once
        // RestoredArtifact is reached.
        graph.FromAny().On(ARParameter.CameraLost).To(restored);
        return graph;
    }
}
