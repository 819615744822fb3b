/*
 * Exercises choosing player profiles: several across swiped pages, two on a split screen, or one
 * that closes the screen at once. The tests start from a large family, so that the profiles fill
 * more than one page, and pick by nickname through Pick. The result is read from the account's
 * selected profiles, whose order counts.
 */
namespace Wimo.Tests;

public sealed class ProfileTests : Household
{
    private string Selected => string.Join(' ', Game.Model<WimoAccount>().SelectedProfiles.Select(it => it.Nickname));

    [Fact]
    public void SeveralPlayersArePickedAcrossPages()
    {
        OpenProfiles();
        Assert.Equal((false, true), (Game.CanPress("PreviousProfiles"), Game.CanPress("NextProfiles")));
        // The second press takes Mia out again, and with nobody chosen the ready button stays
        // blocked.
        Pick("Mia", "Mia");
        Assert.False(Game.CanPress("profile_ready"));

        Pick("Noah");
        Game.Drag(0.3f, new(450, 260), new(-530, 260));
        Pick("Guest");
        Game.Wait(1);
        Assert.Equal((true, false), (Game.CanPress("PreviousProfiles"), Game.CanPress("NextProfiles")));
        Press("PreviousProfiles");
        Pick("Luca");

        Open("profile_ready", "Intro");

        Assert.Equal("Noah Guest Luca", Selected);
    }

    [Fact]
    public void AChevronsPageOutlastsASwipeReleasedWithinTheSecondAfterIt()
    {
        OpenProfiles();
        var strip = Game.See<ProfileSelector>().HorizontalLoopScrollSnap;

        // The drag ends about 0.3 s after the chevron was pressed, so the strip stays on page 1;
        // the same drag a second later moves it to 0.
        Press("NextProfiles");
        Game.Drag(0.3f, new(-450, 260), new(530, 260));
        Game.Wait(1);
        Assert.Equal(1, strip.closestElement);

        Game.Drag(0.3f, new(-450, 260), new(530, 260));
        Game.Wait(1);
        Assert.Equal(0, strip.closestElement);
    }

    [Fact]
    public void TwoPlayersCannotTakeTheSameProfileAndNobodyElseJoins()
    {
        OpenProfiles();
        Open("profile_two_players", "ProfileSplit");
        Game.Wait(2);
        var view = Game.See<ProfileSelectionView>();

        Pick(view.SplitterProfileSelectorB, "Mia", "Noah");
        // B has moved from Mia to Noah, so A's try for Noah is refused and Mia is free; the result
        // lists A before B.
        Pick(view.SplitterProfileSelectorA, "Noah", "Mia");
        Game.WaitFor("menu-Intro");

        Assert.Equal("Mia Noah", Selected);
    }

    [Fact]
    public void ASingleChoiceClosesTheScreen()
    {
        Launch(prepare: Parents.LargeFamily).PlayUntil("menu-Intro");
        var graph = MenuNavigation.Machine!.Graph!;
        var state = graph.States.SelectMany(it => it.Behaviours).OfType<ProfileSelectionMenuState>().First();
        (state.ProfileSelectionMenuStyle, state.allowMultipleSelection) = (ProfileSelectionMenuStyles.Landscape, false);
        state.displayDontAskAgain = true;
        Open("menu_players", "ProfileSelection");

        Press("DontAskAgain");
        Pick("Aoife");
        Game.WaitFor("menu-Intro");

        Assert.Equal("Aoife", Selected);
        Assert.True(Game.Model<WimoDeviceSession>().SkipProfileSelect);
    }

    private void OpenProfiles()
    {
        Launch(prepare: Parents.LargeFamily).PlayUntil("menu-Intro");
        Open("menu_players", "ProfileSelection");
        Game.Wait(2);
    }

    private void Pick(params string[] names) => Pick(Game.See<ProfileSelector>(), names);

    private void Pick(ProfileSelector picker, params string[] names)
    {
        foreach (var name in names)
        {
            Game.Wait(1.2f);
            // Searching below the given picker keeps the two halves of a split screen apart, and
            // Single fails if a nickname is missing or doubled.
            Game.Press(picker.Object.FindAllInChildren<ProfileIcon>().Single(it => it.Profile.Nickname == name).Object);
        }
    }
}
