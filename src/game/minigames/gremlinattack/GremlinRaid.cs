/*
 * Runs the raid as a chain: Setup counts from zero and sends in the first gremlin, whose completed
 * gesture comes back through CompletedEvent, which sends in the next or reports the end to
 * GremlinAttack. EnableRandomObject picks the place, draws the type and brings orders and tutorial
 * into line with it. The type's value indexes several parallel lists, so their order must agree
 * with the enum.
 */
namespace WimoFramework.WimoGame;

/// <summary>How a raider is got rid of. The value indexes every list by type, the device's tutorial flags too.</summary>
public enum GremlinRaidObjectType
{
    TAP_EVENT,
    SHAKE_EVENT,
    FLICK_EVENT,
}

/// <summary>Sends in one gremlin after another, each to be tapped, shaken or flicked away.</summary>
public sealed class GremlinRaid : Component
{
    private const int Types = 3;
    private const float RetrySeconds = 0.5f;

    /// <summary>The last one is never to be shaken: it has no room to fall.</summary>
    public List<GremlinRaidObject> gremlinRaidObjects = [];
    public List<string> instructionStrings = [];
    public Animator instructionsAnimator = null!;
    public Label instructionsText = null!;
    public GremlinAttack gremlinAttack = null!;
    public ShakeDetector shakeDetector = null!;
    public int eventsToComplete = 3;
    public List<GremlinRaidTutorialGroup> tutorialGroups = [];

    public int eventsCompleted { get; private set; }
    public GremlinRaidObject? lastObject { get; private set; }
    public int lastEventIndex { get; private set; }

    public void Setup()
    {
        eventsCompleted = 0;
        EnableRandomObject();
    }

    public void EnableRandomObject()
    {
        // A gremlin on its way out still counts as active and the last place is passed over even
        // when free, so this list can be empty; the routine then tries again after RetrySeconds.
        var free = gremlinRaidObjects.FindAll(gremlin => !gremlin.isActive && gremlin != lastObject);
        if (free.Count == 0)
        {
            StartRoutine(WaitforGremlin());
            return;
        }
        lastObject = Dice.Pick(free);
        // Must be set before the Bump trigger, whose clip reads lastEventIndex to choose the sign.
        var type = lastEventIndex = DrawType(lastObject);
        lastObject.EnableGremlin((GremlinRaidObjectType)type);
        instructionsAnimator.SetTrigger("Bump");
        instructionsText.Text = Localization.GetText(instructionStrings[type]);
        ClearTutorials();

        var seen = gremlinAttack.controller.WimoDevice.seenTutorialGroupsGremlinAttack;
        // A type beyond the end of the device's array gets no tutorial.
        if (type >= seen.Length || seen[type])
            return;
        tutorialGroups[type].Show(true);
        seen[type] = true;
    }

    public void CompletedEvent(GremlinRaidObject source)
    {
        source.DisableGremlin();
        if (++eventsCompleted < eventsToComplete)
            EnableRandomObject();
        else
            gremlinAttack.FinishedGremlinRaid();
    }

    public void ClearTutorials() => tutorialGroups.ForEach(group => group.Show(false));

    public IEnumerator WaitforGremlin()
    {
        yield return Wait.Seconds(RetrySeconds);
        EnableRandomObject();
    }

    /// <summary>
    /// Adding 1 or 2 modulo 3 rules out a repeat: after 2 comes 0 or 1. The last place draws tap or
    /// flick evenly, and may repeat.
    /// </summary>
    private int DrawType(GremlinRaidObject gremlin) =>
        gremlin != gremlinRaidObjects[^1] ? (lastEventIndex + Dice.Range(1, Types)) % Types
        : Dice.Range(0, 2) == 1 ? (int)GremlinRaidObjectType.FLICK_EVENT
        : (int)GremlinRaidObjectType.TAP_EVENT;
}
