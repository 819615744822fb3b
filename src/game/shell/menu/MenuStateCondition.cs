namespace WimoFramework.WimoGame;

/// <summary>The bools of the menu graph.</summary>
public static class MenuStateCondition
{
    public const string ShowInactive = nameof(ShowInactive);
    public const string ShowWimoPresent = nameof(ShowWimoPresent);
    public const string PrivacyEnabled = nameof(PrivacyEnabled);
    public const string ShowTag = nameof(ShowTag);
    public const string HowToEnabled = nameof(HowToEnabled);
    public const string FromSettings = nameof(FromSettings);
    public const string HowToFromSettings = nameof(HowToFromSettings);
    public const string ShowMap = nameof(ShowMap);
    public const string Quickplay = nameof(Quickplay);
    public const string PermissionsAgreementViewed = nameof(PermissionsAgreementViewed);
    public const string Passport = nameof(Passport);
    public const string ARFromRelic = nameof(ARFromRelic);

    /// <summary>Despite its name, true while the agreement has not been accepted.</summary>
    public const string PrivacyAndPermissionsSeen = nameof(PrivacyAndPermissionsSeen);

    /// <summary>The island's panorama has been shown, so the map's next step is the round.</summary>
    public const string PanoSeen = nameof(PanoSeen);

    /// <summary>Set by the round at its end, so that its "Back" leads to the AR scene while the back key's does not.</summary>
    public const string AltarFound = nameof(AltarFound);
}
