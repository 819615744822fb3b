using static WimoFramework.WimoGame.DMGameState;
using Parameter = WimoFramework.WimoGame.RoundParameter;

namespace WimoFramework.WimoGame;

/// <summary>The way through a round: equipment and minigames in turn, then the island's trap, then its artifact.</summary>
public static class RoundGraph
{
    /// <summary>
    /// Does on any thread what the first round's scene would otherwise do for the first time in the frame that shows it:
    /// compiling the generic code that its graph, its panels and its list of equipment use with the game's own enums,
    /// which code shared between types cannot serve.
    /// </summary>
    public static void WarmUp()
    {
        Build();
        RoundPanels.WarmUp();
        _ = EquipmentDatabase
            .BaseTypes.SelectMany(type => EquipmentDatabase.VariantsOf(type).Prepend(type))
            .Select(type => (object)type)
            .ToArray();
    }

    public static AnimatorGraph Build()
    {
        var graph = new AnimatorGraph();
        var steps = Enum.GetValues<DMGameState>()
            .ToDictionary(
                state => state,
                state => new DriftmoorGameState(state) { BoatTrasiton = state == DMGameState.Introduction }
            );
        var states = steps.ToDictionary(step => step.Key, step => graph.State($"{step.Key}", step.Value));

        // Each state knows what may follow it, so that those panels can be built before they are needed.
        void Way(Transition way, DMGameState to, params DMGameState[] from)
        {
            way.To(states[to]);
            foreach (var source in from)
                steps[source].Ahead.Add(to);
        }
        void Next(DMGameState from, DMGameState to, Func<Transition, Transition>? only = null) =>
            Way((only ?? (way => way))(graph.From(states[from]).On(Parameter.Next)), to, from);

        Next(DMGameState.Introduction, DMGameState.IslandPano);
        Next(DMGameState.IslandPano, EquipmentInstruction);
        DMGameState[] springing =
        [
            EquipmentInstruction,
            .. RoundCatalogue.Minigames.Where(row => row.CanFail).Select(row => row.State),
        ];
        Way(graph.From([.. springing.Select(state => states[state])]).On(Parameter.Trap), DMGameState.Trap, springing);

        // A minigame that shares its id with another is tried first, under its bool.
        foreach (var row in RoundCatalogue.Minigames.OrderBy(row => row.OnlyWhen == null))
        {
            Next(
                EquipmentInstruction,
                row.State,
                way =>
                    row.OnlyWhen is { } flag
                        ? way.When(Parameter.MinigameID, (int)row.Minigame!).When(flag)
                        : way.When(Parameter.MinigameID, (int)row.Minigame!)
            );
            Next(row.State, EquipmentInstruction);
        }

        foreach (var row in RoundCatalogue.Traps)
        {
            Next(DMGameState.Trap, row.State, way => way.When(Parameter.TrapID, (int)row.Trap!));
            Next(row.State, DMGameState.TrapFinished, way => way.Unless(Parameter.Thawing));
        }

        Next(DMGameState.TrapFinished, DMGameState.ArtifactFound);
        Next(DMGameState.ArtifactFound, DMGameState.ArtifactPlaceFound);
        Next(DMGameState.ArtifactPlaceFound, DMGameState.GetArtifact);
        graph.FromAny().On(Parameter.EndMiniGame).To(states[DMGameState.ArtifactFound]);
        return graph;
    }
}
