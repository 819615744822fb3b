/*
 * Checks that a sighting's text names its marker and lists the four corners in order from A to D,
 * each under its own letter.
 */
namespace Wimo.Tests;

public class SightingTextTests
{
    [Fact]
    public void ASightingPrintsItsMarkerAndItsFourCorners()
    {
        var corners = new Quad(new(1, 2), new(3, 2), new(3, 4), new(1, 4));
        var text = new Sighting(MarkerFrames.Dataset.Markers[0], corners).ToString();
        Assert.Contains($"Marker = {MarkerFrames.Dataset.Markers[0]}", text);
        Assert.Contains(
            $"Corners = Quad {{ A = {corners.A}, B = {corners.B}, C = {corners.C}, D = {corners.D} }}",
            text
        );
    }
}
