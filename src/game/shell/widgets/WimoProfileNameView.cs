namespace WimoFramework.WimoGame;

/// <summary>Makes the label on its object name a player by number.</summary>
public sealed class WimoProfileNameView : View
{
    /// <summary>From 0.</summary>
    public int playerIndex;

    public WimoAccount? WimoAccount { get; set; }

    /// <summary>No screen pairs it with its mediator: the label needs nothing from it.</summary>
    protected override bool Mediated => false;

    protected override void OnEnable() =>
        Object.Get<Label>().Text = Localization.GetText($"player_{playerIndex + 1}").ToUpperInvariant();
}

/// <summary>Hands the account to a player's label.</summary>
public sealed class WimoProfileNameMediator : Mediator
{
    [Inject]
    public WimoProfileNameView View { get; set; } = null!;

    [Inject]
    public WimoAccount WimoAccount { get; set; } = null!;

    public override void OnRegister() => View.WimoAccount = WimoAccount;
}
