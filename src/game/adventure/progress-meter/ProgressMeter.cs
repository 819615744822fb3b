/*
 * Moves a marker along a row of nodes and lights the nodes and the lines between them.
 * ProgressMeterPanel fills the lists and references; ResetProgressMeter then puts the marker on
 * the first node, and each MoveMarkerForward takes it one node on. The step is counted at once,
 * while the MoveMarker routine plays it out between raising and lowering the animator's "Enabled"
 * flag, which drops and lifts the caption.
 */
using System.Collections;

namespace WimoFramework.WimoGame;

/// <summary>How far the round has come: a marker that travels along a row of nodes.</summary>
public sealed class ProgressMeter : Component
{
    public List<ProgressMeterNode> nodes = [];

    /// <summary>Each is the segment that leads away from the node of the same index.</summary>
    public List<CanvasGroup> lineGroups = [];
    public SceneObject marker = null!;
    public Animator ProgressMeterAnimator = null!;
    public Image parentImage = null!;
    public Image childImage = null!;

    public DriftmoorGameController controller = null!;
    public Label progressText = null!;
    public float EntryProgressBarDelay = 1;
    public float ExitProgressBarDelay = 1;
    public float markerMovementDuration = 0.5f;
    public int currentNode;

    /// <summary>
    /// Needs at least one node. The first is lit again after all have been cleared, because the
    /// marker stands on it.
    /// </summary>
    public void ResetProgressMeter()
    {
        currentNode = 0;
        marker.Transform.Position = nodes[0].Transform.Position;
        lineGroups.ForEach(line => line.Alpha = 0);
        nodes.ForEach(node => node.nodeMarkerCanvasGroup.Alpha = 0);
        nodes[0].nodeMarkerCanvasGroup.Alpha = 1;
    }

    public void MoveMarkerForward()
    {
        if (currentNode < lineGroups.Count)
            lineGroups[currentNode].FadeAlphaTo(1, 0.5f, 1);
        // At the last node the count stays put, but the routine still runs and the caption still
        // drops.
        currentNode = Math.Min(currentNode + 1, nodes.Count - 1);
        StartRoutine(MoveMarker());
    }

    protected override void Start()
    {
        var session = controller.WimoDeviceSession;
        parentImage.Sprite = Bust(session.ParentSelected);
        childImage.Sprite = Bust(session.ChildSelected);
        // The database gives a text key, so the name is translated first and then set into the
        // translated sentence.
        var island = Localization.GetText(IslandDatabase.Instance.GetIslandName(session.IslandSelected)!);
        progressText.Text = Localization.Format("progress_meter_progress", island).ToUpperInvariant();
    }

    private static Sprite? Bust(int character) =>
        CharacterDatabase.Instance.GetBustSprite((CharacterType)character, CharacterMoodType.NORMAL);

    /// <summary>
    /// With the default values the flag stays up for about 2.5 seconds: 1 of waiting, 0.5 of travel
    /// and 1 more to read the caption.
    /// </summary>
    private IEnumerator MoveMarker()
    {
        ProgressMeterAnimator.SetBool("Enabled", true);
        yield return Wait.Seconds(EntryProgressBarDelay);
        var origin = marker.Transform.Position;
        // The start is fixed after the first wait, but the goal is read anew at each step, so a
        // change of currentNode during the travel bends the marker towards the new node.
        yield return this.Tween(
            markerMovementDuration,
            t => marker.Transform.Position = Maths.Lerp(origin, nodes[currentNode].Transform.Position, t)
        );
        nodes[currentNode].nodeMarkerCanvasGroup.FadeAlphaTo(1, 0.3f, 0);
        yield return Wait.Seconds(ExitProgressBarDelay);
        ProgressMeterAnimator.SetBool("Enabled", false);
    }
}

/// <summary>One stop of the progress meter.</summary>
public sealed class ProgressMeterNode : Component
{
    public required CanvasGroup nodeMarkerCanvasGroup;
}
