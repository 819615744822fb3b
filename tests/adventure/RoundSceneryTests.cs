/*
 * Checks what surrounds the play in a round: the landmark behind the equipment, the island's
 * overlay and particles, the progress meter and the art sets. Most tests start at the equipment
 * instruction and drive the background manager or the meter directly, then wait for the animation
 * before they look.
 */
namespace Wimo.Tests;

public sealed class RoundSceneryTests
{
    [Theory]
    [InlineData(WimoEquipmentType.slide_spiral, 2, WimoEquipmentType.slide, "islands/set/slide", false)]
    [InlineData(WimoEquipmentType.bridge, 0, WimoEquipmentType.bridge, "islands/boulder-bay/bridge-lake", true)]
    [InlineData(WimoEquipmentType.bridge, 1, WimoEquipmentType.bridge, "islands/ember-peak/bridge-lake", false)]
    [InlineData(WimoEquipmentType.swing, 4, WimoEquipmentType.swing, "islands/chime-caves/swing-vine", true)]
    [InlineData(WimoEquipmentType.tube, 7, WimoEquipmentType.tube, "islands/sunken-court/tunnel-leaves", false)]
    public void ASwapShowsOneLandmarkInTheIslandsLook(
        WimoEquipmentType drawn,
        int island,
        WimoEquipmentType expected,
        string picture,
        bool ripples
    )
    {
        // The rows show both rules: a variant such as slide_spiral uses the landmark of its base
        // type, and the same bridge has another picture on island 1 than on island 0.
        using var game = RoundStage.Start(DMGameState.EquipmentInstruction, island);
        var background = game.Round().backgroundManager;
        game.Wait(2);

        // UpdateBackground takes the equipment from the round, so it must be set first.
        game.Round().lastEquipment = new WimoEquipment(drawn);
        background.UpdateBackground();
        game.Wait(1);

        var group = background.equipmentBackgroundGroup;
        var shown = Assert.Single(group.equipmentBackgrounds, each => each.backgroundObject.IsActive);
        Assert.Equal((expected, expected), (shown.type, group.GetActiveType()));
        Assert.Contains(shown.backgroundObject.FindAllInChildren<Image>(), image => image.Sprite?.Name == picture);
        Assert.Equal(ripples, shown.backgroundObject.FindInChildren<ParticleEmitter>() != null);
        Assert.Same(background.overlayGroups[island], Assert.Single(background.overlayGroups, each => each.IsActive));
    }

    [Fact]
    public void SilencedParticlesComeBackAtTheirOwnRate()
    {
        using var game = RoundStage.Start(DMGameState.EquipmentInstruction, island: 3);
        var background = game.Round().backgroundManager;
        var snow = background.islandsOverlays[3].Particles[0];
        // Read before anything is switched, as the value to return to.
        var rate = snow.Rate;

        background.EnableParticles(3);
        background.DisableParticles(3);
        // Particles already in the air live on after the source is silenced; the longest lifetime
        // has to pass before none are left.
        game.Wait(snow.Lifetime.Max);
        Assert.Equal(0, snow.Count);

        // Silencing must not lose the original rate, not even when the particles were enabled
        // twice.
        background.EnableParticles(3);
        Assert.Equal(rate, snow.Rate);
    }

    [Fact]
    public void TheMeterLightsOneStopAMoveAndStaysOnTheLast()
    {
        using var game = RoundStage.Start(DMGameState.EquipmentInstruction);
        var meter = game.Round().progressMeter;
        Assert.Equal("ACROSS BOULDER BAY", meter.progressText.Text);

        // The fifth move repeats 4: there are no more stops, and the marker stays where it is. The
        // start node is lit from the beginning, so there is one more lit node than lines, for
        // example 3 nodes and 2 lines after two moves.
        foreach (var reached in (int[])[1, 2, 3, 4, 4])
        {
            meter.MoveMarkerForward();
            game.Wait(3);

            Assert.Equal(reached, meter.lineGroups.Count(line => line.Alpha == 1));
            Assert.Equal(reached + 1, meter.nodes.Count(node => node.nodeMarkerCanvasGroup.Alpha == 1));
            Assert.Equal(Driver.PointOf(meter.nodes[reached].Object).X, Driver.PointOf(meter.marker).X, 0.1);
            Assert.False(game.Shows("ACROSS"));
        }
    }

    [Fact]
    public void EveryIslandHasItsWholeArtSet()
    {
        using var phone = Phone.Headless();
        // Picks the pictures by property type, so a picture added to the art set is covered too.
        var pictures = typeof(IslandArt).GetProperties().Where(property => property.PropertyType == typeof(Sprite));

        foreach (var art in IslandCatalog.Art)
        foreach (var picture in pictures)
            picture.GetValue(art);

        // The values read above are dropped; what counts is that reading them recorded no fault.
        Assert.Empty(phone.World.Faults);
    }
}
