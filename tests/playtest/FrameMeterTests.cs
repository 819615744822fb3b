/*
 * Feeds a FrameMeter invented frame times and checks how it splits them. A window's first drawn
 * frame is its launch and stays out of the state's figures; launches of tour windows are reported
 * separately. The reports are turned into JSON and read by property name, so these names are part
 * of what is tested.
 */
using System.Text.Json;
using Wimo.Playtest;

namespace Wimo.Tests;

public sealed class FrameMeterTests
{
    [Fact]
    public void EachWindowsFirstDrawnFrameIsItsLaunchAndNotTheStates()
    {
        var meter = new FrameMeter();

        var campaign = meter.Open(isTour: false);
        campaign.Count(null, 40, 0, drawn: false);
        campaign.Count("menu-Start", 2, 0, drawn: false);
        campaign.Count("menu-Start", 900, 0, drawn: true);
        campaign.Count("menu-Start", 8, 16, drawn: true);

        // Opened straight onto a later screen.
        var trap = meter.Open(isTour: true);
        trap.Count("game-Trap", 300, 0, drawn: true);
        trap.Count("game-Trap", 10, 0, drawn: true);
        trap.Count("game-Trap", 12, 0, drawn: true);

        // Drew its loading screen first, which no state counts.
        var map = meter.Open(isTour: true);
        map.Count(null, 200, 0, drawn: true);
        map.Count("menu-Start", 20, 0, drawn: true);

        Assert.Equal(["game-Trap", "menu-Start"], meter.States);
        var start = Json(meter.Report("menu-Start"));
        // The three frames are 2, 8 and 20 ms: the undrawn 2 counts, whereas the drawn 900 is the
        // campaign's launch. For the map, the 200 ms loading frame was the launch, so its 20
        // counts.
        Assert.Equal(3, start.GetProperty("frames").GetInt32());
        Assert.Equal(20, start.GetProperty("slowest_ms").GetDouble());
        var trapState = Json(meter.Report("game-Trap"));
        Assert.Equal(2, trapState.GetProperty("frames").GetInt32());
        Assert.Equal(12, trapState.GetProperty("slowest_ms").GetDouble());

        var first = Json(meter.ReportTourFirstFrames());
        Assert.Equal(
            [("game-Trap", 300.0), ("loading", 200.0)],
            first
                .GetProperty("windows")
                .EnumerateArray()
                .Select(window => (window.GetProperty("state").GetString(), window.GetProperty("ms").GetDouble()))
        );
        // With two windows the median is the lower value, 200, and not the mean of 250.
        Assert.Equal(200, first.GetProperty("median_ms").GetDouble());
        Assert.Equal(300, first.GetProperty("slowest_ms").GetDouble());
    }

    [Fact]
    public void WithoutTourWindowsThereAreNoTourFirstFrames()
    {
        var meter = new FrameMeter();
        // The lone drawn frame is the launch, so no state is left with a frame to list.
        meter.Open(isTour: false).Count("menu-Start", 900, 0, drawn: true);
        Assert.Null(meter.ReportTourFirstFrames());
        Assert.Empty(meter.States);
    }

    private static JsonElement Json(object? report) => JsonSerializer.SerializeToElement(report);
}
