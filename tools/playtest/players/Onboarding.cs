/*
 * Answers the first run's screens and reads or skips the how-to pages. The age screen is the only
 * one that needs more than a button, and TurnYearsBack sets its drum. HowTo shows the refusal
 * first, by continuing before the drum is turned, and then lets the ordinary players carry on.
 */
namespace Wimo.Playtest;

/// <summary>How a parent gets through the first run's screens, and a family through the how-to pages.</summary>
public static class Onboarding
{
    [Plays("menu-PrivacyBlurb")]
    public static void ReadNotice(Driver game) => game.Press("parents_continue");

    [Plays("menu-AgeVerification")]
    public static void GiveAge(Driver game)
    {
        TurnYearsBack(game, 20);
        game.Snap();
        game.Press("parents_continue");
    }

    public static void TurnYearsBack(Driver game, int years)
    {
        game.WaitUntil(() => game.CanPress("YearDrum"));
        var (picker, drum) = (game.See<YearScroll>(), Driver.PointOf(game.Pressable("YearDrum")!));
        game.Tap(drum);
        // Scrolls by the gap between the year shown and the year wanted: if both the drum and the
        // clock say 2000, 20 years back means scrolling by 20. Scroll names no target, so the tap
        // on the drum comes first.
        game.World.Input.Scroll(picker.SelectedYear() - (Time.Now.Year - years));
        game.WaitUntil(() => picker.SelectedYear() == Time.Now.Year - years);
        game.Wait(0.3f);
    }

    [Plays("menu-PermissionsAgreement")]
    public static void Agree(Driver game) => game.Press("permissions_agree");

    [Plays("menu-Tutorial")]
    public static void ReadHowTo(Driver game)
    {
        game.WaitUntil(() => !ScreenCover.IsUp);
        // Skipping wins if it is offered; if neither button is there, the method returns without a
        // press.
        if (game.CanPress("how_to_skip"))
            game.Press("how_to_skip");
        else if (game.CanPress("NextPage"))
            for (var page = 1; page <= TutorialView.PageCount; page++)
            {
                // Pages are held for 1.2 seconds only when they are photographed.
                game.Wait(game.Photographer == null ? 0.1f : 1.2f);
                game.Snap($"menu-Tutorial-{page}");
                game.Press("NextPage");
            }
    }

    [TourStop]
    public static void HowTo(Tour tour)
    {
        using var game = tour.Start().PlayUntil("menu-AgeVerification");
        game.Press("parents_continue");
        game.Wait(1);
        game.Snap("menu-AgeVerification-refused");

        game.PlayUntil("menu-Tutorial").PlayUntil("menu-CharacterSelection");
        // Going back after the pages have been read once brings the how-to up again for the
        // picture of its offer.
        game.Press("Back");
        game.PlayUntil("menu-Tutorial").Wait(1);
        game.Snap("menu-Tutorial-offer");
    }
}
