/*
 * Announces the trap that belongs to the current island and hands its number to the round's state
 * machine. OnStateEnter does this in one pass: it clears old triggers, tints and shows the
 * island's pictures, picks a TrapInfo, fills the texts from it and sets TrapID. The island index
 * ties the tints, trapInfo and overlays together, so their orders must agree.
 */
namespace WimoFramework.WimoGame;

/// <summary>Springs the round's trap: announces it, and tells the state machine which of the eight follows.</summary>
public sealed class Trap : RoundStateView
{
    private static readonly Color[] IslandTints =
    [
        Color.FromBytes(176, 176, 176),
        Color.FromBytes(255, 122, 122),
        Color.FromBytes(149, 255, 47),
        Color.FromBytes(105, 236, 255),
        Color.FromBytes(255, 167, 233),
        Color.FromBytes(255, 223, 47),
        Color.FromBytes(204, 204, 204),
        Color.FromBytes(47, 47, 47),
    ];

    /// <summary>The trap of each island.</summary>
    public readonly TrapInfo[] trapInfo = [.. RoundCatalogue.TrapsByIsland.Select(type => new TrapInfo(type))];

    /// <summary>These take the island's tint.</summary>
    public Image[] trapBG = [];
    public Label textDesc = null!;
    public Label textParentTip = null!;

    /// <summary>One for each island.</summary>
    public List<SceneObject> overlays = [];

    /// <summary>The values of the state machine's "TrapID".</summary>
    public enum TrapType
    {
        /// <summary>
        /// The numbers run from ice = 1 to seaweed = 8 and are sent as TrapID, so inserting or
        /// moving a name changes which trap the state machine gets. The names also form text keys,
        /// such as trap_intro_ice_desc.
        /// </summary>
        ice = 1,
        balance,
        hot,
        shield,
        glass,
        slime,
        release,
        seaweed,
    }

    public TrapInfo? currentTrap { get; private set; }
    public List<TrapInfo> availableTraps { get; private set; } = [];

    public override void OnStateEnter()
    {
        var (round, island) = (controller.GameStateAnimator, controller.Island);
        controller.StartTrackingModerateActivity(true, Player1);
        // A trigger still set from an earlier state could otherwise move the machine on from here
        // at once.
        round.ResetTrigger(RoundParameter.Next);
        round.ResetTrigger(RoundParameter.Trap);
        round.SetBool(RoundParameter.HasActivatedTrap, true);
        if (availableTraps.Count == 0)
            RefillAvailableTraps();
        PlaySFX("SFX_Trap_Hit");

        // The tints cover islands 0 to 7; from 8 on the pieces turn white.
        foreach (var piece in trapBG)
            piece.Color = island < IslandTints.Length ? IslandTints[island] : Color.White;
        foreach (var (id, overlay) in overlays.Index())
            overlay.SetActive(id == island);
        // An island past the end of the list gets the first trap.
        currentTrap = trapInfo.ElementAtOrDefault(island) ?? trapInfo[0];
        var parent = Characters.characters[controller.WimoDeviceSession.ParentSelected].CharacterType;
        textDesc.Text = Localization.Format(currentTrap.GetHeaderTextKey(), parent);
        textParentTip.Text = Localization.GetText(currentTrap.GetParentTipTextKey());

        Log.Info($"Trap set to ID: {(int)currentTrap.traptype}");
        round.SetInteger(RoundParameter.TrapID, (int)currentTrap.traptype);
        AudioServices.PlayBGM(RoundMusic.Trap, 1);
        new VibrationFeedBackTypes().Vibrate();
    }

    public void RefillAvailableTraps() =>
        availableTraps = [.. RoundCatalogue.Traps.Select(row => new TrapInfo(row.Trap!.Value))];

    /// <summary>A kind of trap, and the keys of the texts that announce it.</summary>
    public sealed record TrapInfo(TrapType traptype)
    {
        public string GetHeaderTextKey() => $"trap_intro_{traptype}_desc";

        public string GetParentTipTextKey() => $"trap_intro_{traptype}_parent_tip";
    }
}
