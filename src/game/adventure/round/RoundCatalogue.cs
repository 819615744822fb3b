using MinigameId = WimoFramework.WimoGame.DriftmoorGameController.Minigames;
using TrapType = WimoFramework.WimoGame.Trap.TrapType;

namespace WimoFramework.WimoGame;

/// <summary>
/// Every state of a round, with the panel that shows it and what the graph needs to know of it. The graph, the panels
/// and the playtests take their lists from here, so a new minigame is one row.
/// </summary>
public static class RoundCatalogue
{
    /// <summary>
    /// In the order in which the panels lie, from the back: a later one is in front while two cross-fade. The traps are in
    /// the order in which a trap refills its unused ones.
    /// </summary>
    public static readonly IReadOnlyList<RoundRow> Rows =
    [
        Screen(DMGameState.IslandPano, IslandPanoPanel.Build),
        Screen(DMGameState.Introduction, IntroductionPanel.Build),
        Screen(DMGameState.EquipmentInstruction, EquipmentInstructionPanel.Build),
        Game(MinigameId.GEARTURNGAME, DMGameState.Minigame_GearTurn, GearTurnPanel.Build),
        Game(MinigameId.SWITCHPULLGAME, DMGameState.Minigame_TeamSwitchPull, TeamSwitchPullPanel.Build, canFail: true),
        Game(MinigameId.MACHETEGAME, DMGameState.Minigame_MacheteClearing, MacheteClearingPanel.Build),
        Game(MinigameId.GREMLINGAME, DMGameState.GremlinAttack, GremlinAttackPanel.Build),
        Game(MinigameId.DUSTINGGAME, DMGameState.Minigame_InscriptionDusting, DustingPanel.Build),
        Game(
            MinigameId.GREMLINGAME,
            DMGameState.Minigame_GremlinSwat,
            GremlinSwatPanel.Build,
            canFail: true,
            RoundParameter.Swat
        ),
        Screen(DMGameState.Trap, TrapIntroPanel.Build),
        TrapOf(3, TrapType.ice, DMGameState.Trap_Ice, TrapIcePanel.Build),
        TrapOf(0, TrapType.shield, DMGameState.Trap_Shield, TrapShieldPanel.Build),
        TrapOf(2, TrapType.balance, DMGameState.Trap_Balance, TrapCauldronPanel.Build),
        TrapOf(1, TrapType.hot, DMGameState.Trap_Hot, TrapHotPanel.Build),
        TrapOf(4, TrapType.glass, DMGameState.Trap_GlassBreaking, TrapGlassPanel.Build),
        TrapOf(5, TrapType.slime, DMGameState.Trap_SlimeCleaning, TrapSlimePanel.Build),
        TrapOf(6, TrapType.release, DMGameState.Trap_ReleaseForm, TrapReleaseFormPanel.Build),
        TrapOf(7, TrapType.seaweed, DMGameState.Trap_SeaweedSlashing, TrapSeaweedSlashingPanel.Build),
        Screen(DMGameState.TrapFinished, TrapFinishedPanel.Build),
        Screen(DMGameState.ArtifactFound, ArtifactFoundPanel.Build),
        Screen(DMGameState.ArtifactPlaceFound, ArtifactPlaceFoundPanel.Build),
        Screen(DMGameState.GetArtifact, GetArtifactPanel.Build),
    ];

    public static IEnumerable<RoundRow> Minigames => Rows.Where(row => row.Minigame != null);

    public static IEnumerable<RoundRow> Traps => Rows.Where(row => row.Trap != null);

    /// <summary>The trap of each island, by island index.</summary>
    public static IEnumerable<TrapType> TrapsByIsland =>
        Traps.OrderBy(row => row.Island).Select(row => row.Trap!.Value);

    public static RoundRow Of(DMGameState state) => Rows.First(row => row.State == state);

    /// <summary>Where the state's panel lies among the others.</summary>
    public static int Depth(DMGameState state) => Rows.Index().First(each => each.Item.State == state).Index;

    private static RoundRow Screen(DMGameState state, Func<DriftmoorGameController, SceneObject> panel) =>
        new(state, panel);

    private static RoundRow Game(
        MinigameId id,
        DMGameState state,
        Func<DriftmoorGameController, SceneObject> panel,
        bool canFail = false,
        string? onlyWhen = null
    ) =>
        new(state, panel)
        {
            Minigame = id,
            CanFail = canFail,
            OnlyWhen = onlyWhen,
        };

    private static RoundRow TrapOf(
        int island,
        TrapType trap,
        DMGameState state,
        Func<DriftmoorGameController, SceneObject> panel
    ) => new(state, panel) { Trap = trap, Island = island };
}

/// <summary>One state of a round.</summary>
/// <param name="Panel">Builds the state's panel, when the round first needs it.</param>
public sealed record RoundRow(DMGameState State, Func<DriftmoorGameController, SceneObject> Panel)
{
    /// <summary>The value of "MinigameID" that leads from the instruction to this minigame.</summary>
    public MinigameId? Minigame { get; init; }

    /// <summary>A bool of the round that must be set too, where two minigames share an id.</summary>
    public string? OnlyWhen { get; init; }

    /// <summary>The minigame can be lost, and then fires "Trap".</summary>
    public bool CanFail { get; init; }

    /// <summary>The value of "TrapID" that leads from the trap's announcement to this trap.</summary>
    public TrapType? Trap { get; init; }

    /// <summary>The island whose trap this is.</summary>
    public int? Island { get; init; }
}
