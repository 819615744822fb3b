/*
 * Checks injection, command sequences and view mediators on contexts that bind nothing by
 * themselves. Each test binds what it needs to a Bare context, with the Calls list as the shared
 * record that injected commands and mediators write to. Heard returns that record and empties it,
 * so each check sees only what was added since the one before. Step lets the coroutine of a
 * waiting command go on.
 */
namespace Wimo.Tests;

public sealed class ContextTests : EngineTest
{
    [Fact]
    public void Only_cross_context_bindings_reach_another_context_and_a_missing_one_names_who_wanted_it()
    {
        var (root, screen) = (NewContext(), NewContext());
        root.Injector.Bind<List<string>>().ToValue(Calls).CrossContext();
        // Greet is not marked as cross-context, so the other context must not find it, in contrast
        // to the list above.
        root.Injector.Bind<Greet>().AsSingleton();

        Assert.Same(Calls, screen.Injector.Get<List<string>>());
        Assert.False(screen.Injector.Has<Greet>());
        // The list that Say wants can be reached from here, so the message has to name Word, the
        // property whose type is unbound.
        var failure = Assert.Throws<InvalidOperationException>(() => screen.Injector.Inject(new Say()));
        Assert.Equal("Say.Word wants String, which is not bound.", failure.Message);
    }

    [Fact]
    public void A_retained_command_holds_its_sequence_which_keeps_its_payload()
    {
        var context = NewContext();
        context.Injector.Bind<List<string>>().ToValue(Calls);
        var sequence = context.Commands.Bind<Greet>().To<Say>().To<WaitAFrame>().To<Say>().InSequence();

        // The first Say runs within Dispatch, then WaitAFrame holds the sequence. After one step
        // the last Say still gets "ahoy", although the dispatch returned long before.
        context.Injector.Get<Greet>().Dispatch("ahoy");
        Assert.Equal("ahoy", Heard());
        Assert.True(sequence.IsRunning);
        Step();
        Assert.Equal("ahoy", Heard());
        Assert.False(sequence.IsRunning);
    }

    [Fact]
    public void A_view_gets_the_mediator_of_the_context_above_it_until_it_is_destroyed_and_one_without_is_a_fault()
    {
        var context = NewContext();
        context.Injector.Bind<List<string>>().ToValue(Calls);
        context.Mediators.Bind<Flag, FlagMediator>();

        context.ContextView.Object.Spawn(new SceneObject("mast").Having(new Flag()));
        Assert.Equal("mast raised", Heard());
        context.ContextView.Object.Spawn(new SceneObject("keel").Having(new Pennant()));
        // A missing mediator is recorded as a fault, with the view's type and path, and does not
        // throw from Spawn. It is expected here, so it is cleared afterwards.
        Assert.Contains("Pennant on /keel has no mediator bound.", Assert.Single(World.Faults));
        World.ForgetFaults();
        // Destroying the parent takes both views with it, but only mast had a mediator, so
        // "lowered" is heard once.
        context.ContextView.Object.DestroyNow();
        Assert.Equal("lowered", Heard());
    }

    private Bare NewContext() => new(Load(new SceneObject()).Add<ContextView>());

    private sealed class Bare(ContextView view) : Context(view)
    {
        protected override void MapBindings() { }
    }

    private sealed class Greet : Signal<string>;

    private sealed class Flag : View;

    private sealed class Pennant : View;

    private sealed class Say : Command
    {
        [Inject]
        public List<string> Calls { get; set; } = null!;

        /// <summary>
        /// In a sequence this is filled from the signal's payload, which is why WaitAFrame can
        /// stand between two Says without passing the word on.
        /// </summary>
        [Inject]
        public string Word { get; set; } = null!;

        public override void Execute() => Calls.Add(Word);
    }

    private sealed class WaitAFrame : Command
    {
        public override void Execute()
        {
            // Retain has to come before Execute returns, or the sequence would move on without
            // waiting. Release then lets the next command run.
            Retain();
            Routine.Start(Steps());
        }

        private IEnumerator Steps()
        {
            yield return null;
            Release();
        }
    }

    private sealed class FlagMediator : Mediator
    {
        [Inject]
        public List<string> Calls { get; set; } = null!;

        [Inject]
        public Flag View { get; set; } = null!;

        public override void OnRegister() => Calls.Add($"{View.Name} raised");

        public override void OnRemove() => Calls.Add("lowered");
    }
}
