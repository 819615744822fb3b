/*
 * Plays the screen for ticking playground equipment and the question about tags that comes after
 * it. The tests start as a returning player, toggle variants by their type and check where the
 * confirm button leads. Selection reads the ticked types from the session model, while reported
 * events are fetched through RoundTests. The last test varies the location setting and the date of
 * the last suggestion before the game starts.
 */
using static WimoFramework.WimoGame.WimoEquipmentType;

namespace Wimo.Tests;

/// <summary>Choosing the equipment, and the question about tags that follows.</summary>
public sealed class EquipmentSelectTests
{
    private const string Confirm = "equipment_select_confirm";

    [Fact]
    public void TheCountOfTickedVariantsDecidesWhereTheConfirmButtonLeads()
    {
        using var game = Driver.Start(prepare: TitleScreens.Returning()).PlayUntil("menu-EquipmentSelect");
        Assert.False(game.CanPress(Confirm));

        // Two variants are too few to go straight on, so confirming leads to the question whether
        // to add more.
        game.ToggleEquipment(slide_spiral, slide_covered);
        game.Press(Confirm);
        game.WaitFor("menu-FewEquipment");
        game.Press("equipment_few_more");

        // Toggling the spiral slide a second time unticks it. With one removed and two added the
        // count goes from 2 to 3, which is enough for the tag question.
        game.ToggleEquipment(slide_spiral, slide_single, slide_multi);
        Assert.Equal([slide_covered, slide_single, slide_multi], Selection(game));
        Assert.Contains(game.Labels, label => label.Text == "3");
        game.Press(Confirm);
        game.WaitFor("menu-TagSelect");

        var reported = Assert.Single(RoundTests.Events(game, "equip_select"));
        Assert.Equal(
            "[WimoEquipment: EquipmentType=slide_covered TagType=yellow]",
            (string?)reported.SelectToken("..selected[0]")
        );
    }

    [Fact]
    public void AnInstantTapTicksTheFirstVariantOrUnticksThemAll()
    {
        using var game = Driver.Start(prepare: TitleScreens.Returning()).PlayUntil("menu-EquipmentSelect");
        game.ToggleEquipment(swing_seated, swing_tire);

        // No tube is ticked yet, so the tap picks the first variant, tube_straight.
        TapWithinOneFrame(tube);
        Assert.Equal([swing_seated, swing_tire, tube_straight], Selection(game));
        // Two swings are ticked, so the same kind of tap clears both and leaves the tube alone.
        TapWithinOneFrame(swing);
        Assert.Equal([tube_straight], Selection(game));

        void TapWithinOneFrame(WimoEquipmentType type)
        {
            var toggle = game.Pressable($"{type}")!.Get<LongPressedToggle>();
            // Press and release follow each other with no frame between them, so the toggle must
            // treat them as a tap without ever having measured a hold.
            toggle.OnPointerDown(new PointerEvent());
            toggle.OnPointerUp(new PointerEvent());
        }
    }

    [Fact]
    public void TheTagQuestionIsAskedAfreshEachTimeAndItsAnswerIsReported()
    {
        using var game = Driver.Start(prepare: TitleScreens.Returning()).PlayUntil("menu-EquipmentSelect");
        var session = game.Model<WimoDeviceSession>();
        // Set beforehand, so finding it false on the next screen proves that the old answer was
        // cleared.
        session.TagEnabled = true;

        game.PlayUntil("menu-TagSelect");
        Assert.False(session.TagEnabled);
        game.Press("tag_select_yes");
        Assert.True(session.TagEnabled);
        Assert.Contains("true", Assert.Single(RoundTests.Events(game, "is_wimo"))["isWimo"]!.ToString());
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, false)]
    public void ANearbyPlaygroundIsSuggestedOnceADayWhileLocationIsOn(bool located, int daysSinceLast, bool suggested)
    {
        // The date is written before the start: 0 days ago means that today's suggestion was
        // already made, 1 day ago that a new one is due. With location off, even a due suggestion
        // is left out.
        using var game = Driver
            .Start(
                located ? Driver.Defaults : Driver.Defaults with { Location = LocationChoice.Off },
                prepare: TitleScreens.Returning(device =>
                    device.LastPlaygroundSuggestionDate = Time.UtcNow.AddDays(-daysSinceLast)
                )
            )
            .PlayUntil("menu-TagSelect");

        Assert.Equal(suggested, game.CanPress("tag_select_map"));
    }

    private static IEnumerable<WimoEquipmentType> Selection(Driver game) =>
        game.Model<WimoDeviceSession>().SelectedEquipments.Select(each => each.EquipmentType);
}
