using static WimoFramework.WimoGame.DMGameState;
using Minigames = WimoFramework.WimoGame.DriftmoorGameController.Minigames;
using Parameter = WimoFramework.WimoGame.RoundParameter;
using TrapType = WimoFramework.WimoGame.Trap.TrapType;

namespace WimoFramework.WimoGame;

/// <summary>The way through a round: equipment and minigames in turn, then the island's trap, then its artifact.</summary>
public static class RoundGraph
{
    private static readonly (Minigames Id, DMGameState State)[] Games =
    [
        (Minigames.GREMLINGAME, DMGameState.GremlinAttack),
        (Minigames.MACHETEGAME, Minigame_MacheteClearing),
        (Minigames.SWITCHPULLGAME, Minigame_TeamSwitchPull),
        (Minigames.DUSTINGGAME, Minigame_InscriptionDusting),
        (Minigames.GEARTURNGAME, Minigame_GearTurn),
    ];

    private static readonly (TrapType Id, DMGameState State)[] Traps =
    [
        (TrapType.ice, Trap_Ice),
        (TrapType.balance, Trap_Balance),
        (TrapType.hot, Trap_Hot),
        (TrapType.shield, Trap_Shield),
        (TrapType.glass, Trap_GlassBreaking),
        (TrapType.slime, Trap_SlimeCleaning),
        (TrapType.release, Trap_ReleaseForm),
        (TrapType.seaweed, Trap_SeaweedSlashing),
    ];

    public static AnimatorGraph Build()
    {
        var graph = new AnimatorGraph();
        var states = Enum.GetValues<DMGameState>()
            .ToDictionary(
                state => state,
                state =>
                    graph.State(
                        $"{state}",
                        new DriftmoorGameState(state) { BoatTrasiton = state == DMGameState.Introduction }
                    )
            );
        Transition Next(DMGameState from) => graph.From(states[from]).On(Parameter.Next);
        var (instruction, swat, trap) = (
            states[EquipmentInstruction],
            states[Minigame_GremlinSwat],
            states[DMGameState.Trap]
        );

        Next(DMGameState.Introduction).To(states[DMGameState.IslandPano]);
        Next(DMGameState.IslandPano).To(instruction);
        graph.From(instruction, swat, states[Minigame_TeamSwitchPull]).On(Parameter.Trap).To(trap);

        Next(EquipmentInstruction).When(Parameter.MinigameID, (int)Minigames.GREMLINGAME).When(Parameter.Swat).To(swat);
        Next(Minigame_GremlinSwat).To(instruction);
        foreach (var (id, game) in Games)
        {
            Next(EquipmentInstruction).When(Parameter.MinigameID, (int)id).To(states[game]);
            Next(game).To(instruction);
        }

        foreach (var (id, state) in Traps)
        {
            Next(DMGameState.Trap).When(Parameter.TrapID, (int)id).To(states[state]);
            Next(state).Unless(Parameter.Thawing).To(states[DMGameState.TrapFinished]);
        }

        Next(DMGameState.TrapFinished).To(states[DMGameState.ArtifactFound]);
        Next(DMGameState.ArtifactFound).To(states[DMGameState.ArtifactPlaceFound]);
        Next(DMGameState.ArtifactPlaceFound).To(states[DMGameState.GetArtifact]);
        graph.FromAny().On(Parameter.EndMiniGame).To(states[DMGameState.ArtifactFound]);
        return graph;
    }
}
