/*
 * Plays the opening screens as a family would and checks which ones appear, in what order, and
 * what a later launch remembers. A second launch within a test continues from the record the first
 * one left, so the launches must stay in this order. RoadTo returns the states passed as one
 * space-separated string, which exposes a skipped or added screen.
 */
namespace Wimo.Tests;

public sealed class OnboardingTests : Household
{
    [Fact]
    public void TheFirstRunLeadsThroughNoticeAgeCheckAndAgreementAndTheSecondSkipsThem()
    {
        Launch();
        Assert.Equal("Start PrivacyBlurb AgeVerification PermissionsAgreement OpeningPano Intro", RoadTo("menu-Intro"));
        Assert.True(Device.Get<IPermissions>().IsGranted(Permission.RecordAudio));

        Launch();
        Assert.Equal("Start WimoPresent Intro", RoadTo("menu-Intro"));
        Assert.Equal((true, -1), (Record.PrivacyEnabled, Record.AgeVerificated));
    }

    [Fact]
    public void AnAgreementThatWasOnlyLookedAtIsAskedForAgain()
    {
        Launch().PlayUntil("menu-PrivacyBlurb");
        Open("privacy_blurb_read", "PrivacyStatement");
        Open("Back", "PrivacyBlurb");
        // Play stops on arriving at the agreement, before it is accepted, so the next launch must
        // ask although the statement was opened.
        Game.PlayUntil("menu-PermissionsAgreement");

        Launch();
        Assert.Contains("PermissionsAgreement", RoadTo("menu-Intro"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(17, false)]
    [InlineData(18, true)]
    public void OnlyAnAdultsYearGoesOn(int age, bool goesOn)
    {
        Launch().PlayUntil("menu-AgeVerification");
        Onboarding.TurnYearsBack(Game, age);
        Press("parents_continue");

        Assert.Equal(goesOn, Game.TryWaitUntil(() => Game.IsIn("menu-PermissionsAgreement"), 3));
        Assert.Equal(!goesOn, Game.Shows("fetch a grown-up"));
    }

    [Fact]
    public void ThePagesAreShownOnceThenOfferedAndCanBeSwitchedOff()
    {
        LaunchToMenu();
        Open("menu_play", "Tutorial");
        Press("NextPage", "PreviousPage");
        // Going back from page one leaves for the menu with the pages unfinished, which is why the
        // next visit shows them again instead of offering them.
        Open("PreviousPage", "Intro");

        Open("menu_play", "Tutorial");
        for (var page = 1; page <= 7; page++)
        {
            Assert.True(Game.Shows(Localization.GetText($"how_to_play_{page}")), $"page {page}");
            Press("NextPage");
        }
        Game.WaitFor("menu-PremisePano");

        Open("Back", "Intro");
        Open("menu_play", "Tutorial");
        Assert.False(Game.CanPress("NextPage"));
        // Once read to the end, the pages wait behind an offer; accepting it starts at page one,
        // so a single NextPage must land on page two.
        Press("how_to_show", "NextPage");
        Game.WaitUntil(() => Game.Shows(Localization.GetText("how_to_play_2")), 1);
        Open("Back", "Intro");

        Open("menu_play", "Tutorial");
        Open("how_to_never", "PremisePano");
        Open("Back", "Intro");
        Open("menu_play", "PremisePano");

        LaunchToMenu();
        Assert.Equal("Intro CharacterSelection", RoadTo("menu-CharacterSelection"));
    }

    [Fact]
    public void TheSettingsShowThePagesEvenWhenTheyAreSwitchedOff()
    {
        LaunchToMenu(device => device.HowToEnabled = false);
        Open("menu_settings", "Settings");
        Open("how_to_title", "Tutorial");
        Press("NextPage");
        Open("SkipPages", "Settings");

        Assert.False(Record.HowToEnabled);
    }
}
