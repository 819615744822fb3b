/*
 * Pins down the order in which a world wakes, runs and destroys its objects by comparing whole
 * strings of recorded calls. Probes write into the `Calls` list of the base class, and `Heard`
 * joins and empties it, so an expected string holds only what happened since the last check. Time
 * moves only through `Step`, 0.1 s a frame. The base class ends each test by disposing the world
 * and asserting that no fault is left.
 */
namespace Wimo.Tests;

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void A_scene_wakes_whole_then_starts_before_any_update()
    {
        var sleeper = Probed("c").Hidden();
        World.Scenes.Register("Scene", () => Probed("a").With(Probed("b"), sleeper));
        World.Scenes.Load("Scene");
        Step();
        Assert.Equal("a.awake b.awake a.enable b.enable a.start b.start a.update b.update", Heard());

        // No step follows, so awake and enable must come from within `SetActive`; c hears quit
        // later although it never started.
        sleeper.SetActive(true);
        Assert.Equal("c.awake c.enable", Heard());
        // The base class disposes the world again after the test, so a second call must be
        // harmless.
        World.Dispose();
        Assert.Equal("a.quit b.quit c.quit a.disable b.disable c.disable c.destroy b.destroy a.destroy", Heard());
    }

    [Fact]
    public void A_single_load_spares_only_kept_objects_and_destruction_waits_for_the_frame_to_end()
    {
        var (kept, plain) = (new SceneObject("kept"), new SceneObject("plain"));
        // As `kept` is a child of `plain`, keeping it must also save it from going down with its
        // parent.
        World.Scenes.Register("First", () => plain.With(kept));
        World.Scenes.Register("Second", () => new SceneObject("second"));
        World.Scenes.Load("First");
        Step();
        World.Scenes.KeepAcrossLoads(kept);
        World.Scenes.Load("Second");
        Step();
        Assert.True(plain.IsDestroyed);
        Assert.Same(kept, Scenes.Find("kept"));

        kept.Destroy();
        Assert.False(kept.IsDestroyed);
        Step();
        Assert.Null(Scenes.Find("kept"));
    }

    [Fact]
    public void An_exception_is_recorded_and_the_frame_goes_on()
    {
        Load(new SceneObject("broken").Having(new Thrower()).With(Probed("after")));
        Step();
        Assert.Contains("after.update", Calls);
        Assert.Contains("on purpose", Assert.Single(World.Faults));
        // Without this the recorded exception would fail the base class's check on disposal.
        World.ForgetFaults();
    }

    [Fact]
    public void A_routine_runs_at_once_stands_while_frozen_and_ends_with_its_object()
    {
        var owner = Load(new SceneObject()).Add<Raycaster>();
        owner.StartRoutine(Steps());
        Assert.Equal("begun", Heard());

        // Ten frozen frames last 1 s, longer than the 0.3 s wait, yet none of it may count: the
        // routine still needs three more frames.
        owner.Object.Frozen = true;
        Step(10);
        owner.Object.Frozen = null;
        Step(2);
        Assert.Equal("", Heard());
        Step();
        Assert.Equal("waited", Heard());
        Step();
        Assert.Equal("nested", Heard());

        // Switching off ends the routine for good, so switching on again must not resume it at
        // "too late".
        owner.Object.SetActive(false);
        owner.Object.SetActive(true);
        Step(3);
        Assert.Equal("", Heard());

        IEnumerator Steps()
        {
            Calls.Add("begun");
            yield return Wait.Seconds(0.3f);
            Calls.Add("waited");
            yield return Array.Empty<object>().GetEnumerator();
            Calls.Add("nested");
            yield return null;
            Calls.Add("too late");
        }
    }

    private SceneObject Probed(string name) => new SceneObject(name).Having(new Probe(Calls));

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("on purpose");
    }

    private sealed class Probe(List<string> calls) : Component
    {
        protected internal override void Awake() => calls.Add($"{Name}.awake");

        protected internal override void OnEnable() => calls.Add($"{Name}.enable");

        protected internal override void Start() => calls.Add($"{Name}.start");

        protected internal override void Update() => calls.Add($"{Name}.update");

        protected internal override void OnApplicationQuit() => calls.Add($"{Name}.quit");

        protected internal override void OnDisable() => calls.Add($"{Name}.disable");

        protected internal override void OnDestroy() => calls.Add($"{Name}.destroy");
    }
}
