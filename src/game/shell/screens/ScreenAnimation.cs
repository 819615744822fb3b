using static WimoFramework.WimoGame.WimoMenuConstants;

namespace WimoFramework.WimoGame;

/// <summary>The entry and exit of a screen or panel: the graph that holds them, and the wait for one of them.</summary>
public static class ScreenAnimation
{
    public const string Shown = "Shown";

    /// <summary>Waits in the entry's first pose, plays the entry and then the idle clip, and stays in the exit's last pose.</summary>
    public static AnimatorGraph Graph(Clip entry, Clip exit, Clip? idle = null)
    {
        var graph = new AnimatorGraph();
        graph.State("Waiting", new Clip().Track(entry.Sample, (0, 0)));
        var entering = graph.State(WIMO_MENU_ENTRY_ANIMATION_STATE, entry);
        var leaving = graph.State(WIMO_MENU_EXIT_ANIMATION_STATE, exit);
        graph.FromAny().On(WIMO_MENU_ENTRY_ANIMATION_TRIGGER).To(entering);
        graph.FromAny().On(WIMO_MENU_EXIT_ANIMATION_TRIGGER).To(leaving);
        graph.From(entering).AtEnd().To(graph.State(Shown, idle));
        graph.From(leaving).AtEnd().To(graph.State("Gone"));
        return graph;
    }

    /// <summary>Fires a trigger and waits until its state has come and gone; without such a state it ends at once.</summary>
    internal static IEnumerator PlayThrough(this Animator animator, string trigger, string stateName)
    {
        if (!animator.IsActiveAndEnabled || !animator.HasState(stateName))
            yield break;
        animator.SetTrigger(trigger);
        while (!animator.IsIn(stateName))
            yield return null;
        while (animator.IsIn(stateName))
            yield return Wait.EndOfFrame;
    }
}
