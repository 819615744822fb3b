namespace WimoFramework.WimoGame;

/// <summary>The states of a round. Each has a panel, found by the state's name.</summary>
public enum DMGameState
{
    Introduction,
    EquipmentInstruction,
    Minigame_GremlinSwat,
    Minigame_GearTurn,
    Minigame_MacheteClearing,
    Minigame_TeamSwitchPull,
    Minigame_InscriptionDusting,
    ArtifactFound,
    ArtifactPlaceFound,
    Trap,
    Trap_Ice,
    Trap_Balance,
    Trap_Hot,
    Trap_Shield,
    Trap_SeaweedSlashing,
    Trap_SlimeCleaning,
    GetArtifact,
    TrapFinished,
    IslandPano,
    GremlinAttack,
    Trap_ReleaseForm,
    Trap_GlassBreaking,
}

/// <summary>The names of the states, by value.</summary>
public static class DriftmoorGameStates
{
    public static readonly IReadOnlyList<string> GameStates = Enum.GetNames<DMGameState>();
}

/// <summary>The two players whose activity is tracked; Player1 is the child.</summary>
public enum DriftmoorPlayer
{
    Parent,
    Player1,
}

/// <summary>The triggers, ints and bools of the round's state machine.</summary>
public static class RoundParameter
{
    public const string Next = nameof(Next);
    public const string Previous = nameof(Previous);
    public const string Trap = nameof(Trap);
    public const string EndMiniGame = nameof(EndMiniGame);
    public const string MinigameID = nameof(MinigameID);
    public const string MinigamesCompleted = nameof(MinigamesCompleted);
    public const string TrapID = nameof(TrapID);
    public const string HasActivatedTrap = nameof(HasActivatedTrap);

    /// <summary>The gremlin minigame is the swat, and not the attack.</summary>
    public const string Swat = nameof(Swat);

    /// <summary>The parent has only just been freed, and the trap stays on screen for that to be seen.</summary>
    public const string Thawing = nameof(Thawing);
}
