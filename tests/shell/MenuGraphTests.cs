using System.Reflection;

namespace Wimo.Tests;

/// <summary>What the built screens can fire, against the rows of the menu graph.</summary>
public sealed class MenuGraphTests
{
    /// <summary>Buttons that their screen shows only while a bool of the graph is set, by the code that sets it.</summary>
    private static readonly Dictionary<(string Screen, string Trigger), string> ShownOnlyWhen = new()
    {
        [(WimoScene.TagSelect, MenuStateTrigger.Map)] = MenuStateCondition.ShowMap,
    };

    /// <summary>Buttons in a layout of their screen that a state does not show: the split popup has no "two players".</summary>
    private static readonly HashSet<(string State, string Trigger)> NotShown =
    [
        ("ProfileSplit", MenuStateTrigger.ProfileSelectionSplit),
    ];

    [Fact]
    public void EveryButtonAndTheBackKeyLeadSomewhereFromEachStateThatShowsTheirScreen()
    {
        using var game = Driver.Start(prepare: TitleScreens.Returning()).PlayUntil("menu-Intro");
        var screens = BuildEveryScene();
        var graph = MenuGraph.Build();
        var dead = new List<string>();
        foreach (var state in graph.States)
        {
            if (state.Behaviours.OfType<BaseMenuState>().SingleOrDefault() is not { } menuState)
                continue;
            var screen =
                screens.FirstOrDefault(each => each.Parent == null && each.Name == menuState.SceneName)
                ?? screens.First(each =>
                    each.Name == menuState.SceneName && each.Find<BaseObjectMenuStateView>() != null
                );
            var buttons = Buttons(screen, screens).ToList();
            var triggers = buttons.Select(button => button.MenuStateTriggerString).ToHashSet();
            // A popup or panel, and a screen with a back button, answer the back key as well.
            if (!menuState.FullScreen)
                triggers.Add(MenuStateTrigger.Back);
            foreach (var trigger in triggers.Where(trigger => !NotShown.Contains((state.Name, trigger))))
            {
                var given = ShownOnlyWhen.TryGetValue((screen.Name, trigger), out var shown) ? shown : null;
                foreach (var bools in Assignments(state, trigger, given))
                    if (Leads(state, trigger, bools) == null)
                        dead.Add(
                            $"{state} {trigger} [{string.Join(' ', bools.Where(b => b.Value).Select(b => b.Key))}]"
                        );
            }
        }
        Assert.Empty(dead);
    }

    [Fact]
    public void EveryViewOfEveryScreenHasItsMediator()
    {
        using var game = Driver.Start(prepare: TitleScreens.Returning()).PlayUntil("menu-Intro");
        var unpaired = new List<string>();
        foreach (var name in SceneNames().Except([WimoScene.Start]))
        {
            game.World.Scenes.Load(name, LoadMode.Additive);
            game.World.Scenes.FinishOperations();
            unpaired.AddRange(game.World.Faults.Where(fault => fault.Contains("has no mediator bound")));
            game.World.ForgetFaults();
            game.World.Scenes.Unload(name);
            game.World.Scenes.FinishOperations();
            game.World.ForgetFaults();
        }
        Assert.Empty(unpaired);
    }

    private static IEnumerable<string> SceneNames() =>
        typeof(MenuGraph)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Select(method => method.GetCustomAttribute<SceneAttribute>()?.Name)
            .OfType<string>();

    /// <summary>Every scene of the game, built but not loaded, with the panels that they hold.</summary>
    internal static List<SceneObject> BuildEveryScene()
    {
        var built = typeof(MenuGraph)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.GetCustomAttribute<SceneAttribute>() != null)
            .SelectMany(method =>
                method.Invoke(null, null) switch
                {
                    SceneObject root => [root],
                    var roots => (IEnumerable<SceneObject>)roots!,
                }
            )
            .ToList();
        return [.. built.SelectMany(root => root.SelfAndDescendants(includeInactive: true))];
    }

    /// <summary>The menu buttons of a screen, leaving out those of other screens that lie within it.</summary>
    private static IEnumerable<WimoButtonView> Buttons(SceneObject screen, List<SceneObject> all)
    {
        var names = typeof(WimoScene).GetFields().Select(field => (string)field.GetValue(null)!).ToHashSet();
        return Visit(screen);

        IEnumerable<WimoButtonView> Visit(SceneObject each)
        {
            if (each != screen && names.Contains(each.Name) && all.Contains(each))
                yield break;
            if (
                each.Find<WimoButtonView>() is { } button
                && button.MenuStateTriggerString is not (null or "" or MenuStateTrigger.None)
            )
                yield return button;
            foreach (var child in each.SelfAndDescendants(includeInactive: true).Where(child => child.Parent == each))
            foreach (var found in Visit(child))
                yield return found;
        }
    }

    /// <summary>Every way of setting the bools that the rows of a state read for a trigger.</summary>
    private static IEnumerable<Dictionary<string, bool>> Assignments(AnimatorState state, string trigger, string? given)
    {
        var read = Rows(state, trigger)
            .SelectMany(row => row.Parameters)
            .Where(parameter => parameter.Kind == ParameterKind.Bool)
            .Select(parameter => parameter.Name)
            .Distinct()
            .Where(name => name != given)
            .ToList();
        for (var mask = 0; mask < 1 << read.Count; mask++)
        {
            var bools = read.Index().ToDictionary(each => each.Item, each => (mask >> each.Index & 1) == 1);
            if (given != null)
                bools[given] = true;
            yield return bools;
        }
    }

    private static IEnumerable<Transition> Rows(AnimatorState state, string trigger) =>
        state.Transitions.Where(row => row.Parameters.Contains(new AnimatorParameter(trigger, ParameterKind.Trigger)));

    /// <summary>Where the trigger leads from the state with those bools, if anywhere.</summary>
    internal static AnimatorState? Leads(AnimatorState state, string trigger, Dictionary<string, bool> bools)
    {
        foreach (var row in Rows(state, trigger))
        {
            var scratch = new Animator();
            foreach (var (name, value) in bools)
                scratch.SetBool(name, value);
            scratch.SetTrigger(trigger);
            if (row.TryTake(scratch))
                return row.Target;
        }
        return null;
    }
}
