/*
 * Gives each scene or panel one string to be known by, taken from the constant's own name with
 * nameof. Because the values are compile-time constants, they can stand in attributes such as
 * Scene as well as in SceneName properties. Renaming a constant changes its string too, so the
 * same name typed as a literal or kept outside the code has to change with it.
 */
namespace WimoFramework.WimoGame;

/// <summary>The names of scenes, and of the panels that are menu states.</summary>
public static class WimoScene
{
    /// <summary>
    /// The text "None" and not null, so a null check does not catch it.
    /// </summary>
    public const string None = nameof(None);
    public const string ARScene = nameof(ARScene);
    public const string ARScan = nameof(ARScan);
    public const string Achievements = nameof(Achievements);
    public const string WimoAds = nameof(WimoAds);
    public const string WimoPresent = nameof(WimoPresent);
    public const string ContactUs = nameof(ContactUs);
    public const string DLCSceneSelect = nameof(DLCSceneSelect);
    public const string DLCWelcome = nameof(DLCWelcome);
    public const string EquipmentSelect = nameof(EquipmentSelect);
    public const string ExtendedEquipmentSelect = nameof(ExtendedEquipmentSelect);
    public const string Game = nameof(Game);
    public const string Inactive = nameof(Inactive);
    public const string Intro = nameof(Intro);
    public const string Main = nameof(Main);
    /// <summary>
    /// Map, PTMap and WimoMap are three separate names.
    /// </summary>
    public const string Map = nameof(Map);
    public const string PrivacyStatement = nameof(PrivacyStatement);
    public const string ProfileSelection = nameof(ProfileSelection);
    public const string Rating = nameof(Rating);
    public const string Settings = nameof(Settings);
    public const string Start = nameof(Start);
    public const string TagSelect = nameof(TagSelect);
    public const string OpeningPano = nameof(OpeningPano);
    public const string Tutorial = nameof(Tutorial);
    public const string PremisePano = nameof(PremisePano);
    public const string CharacterSelection = nameof(CharacterSelection);
    public const string IslandSelection = nameof(IslandSelection);
    public const string TransPano = nameof(TransPano);
    public const string Relic = nameof(Relic);
    public const string PTMap = nameof(PTMap);
    /// <summary>
    /// Joins the age check's menu state to its builder: AgeVerificationMenuState returns it, and
    /// the Build method of AgeVerificationScene is marked with it.
    /// </summary>
    public const string AgeVerification = nameof(AgeVerification);
    public const string OskoScene = nameof(OskoScene);
    public const string PombleMinigame = nameof(PombleMinigame);
    /// <summary>
    /// Returned by both the menu state and the mediator of the agreement, which keeps the two in
    /// step.
    /// </summary>
    public const string PermissionsAgreement = nameof(PermissionsAgreement);
    public const string PrivacyBlurb = nameof(PrivacyBlurb);
    public const string WimoMap = nameof(WimoMap);
    public const string FewEquipment = nameof(FewEquipment);
    public const string ExitPrompt = nameof(ExitPrompt);
    public const string DLCAbout = nameof(DLCAbout);
    public const string DLCDownload = nameof(DLCDownload);
}
