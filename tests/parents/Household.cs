using System.Text.Json.Nodes;

namespace Wimo.Tests;

/// <summary>One family's phone over several launches of the real game.</summary>
public abstract class Household : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("driftmoor-").FullName;

    protected Driver Game { get; private set; } = null!;
    protected Options Options => Driver.Defaults with { DataDirectory = folder };
    protected WimoDevice Record => Game.Model<WimoDevice>();

    /// <summary>What the local backend holds, oldest first.</summary>
    protected List<JsonNode> Events =>
        Path.Combine(folder, "backend", "events.jsonl") is var file && File.Exists(file)
            ? [.. File.ReadAllLines(file).Select(line => JsonNode.Parse(line)!)]
            : [];

    public void Dispose()
    {
        Game?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Quits if the game is running, and starts it again on the same data.</summary>
    protected Driver Launch(Options? options = null, Action<Phone>? prepare = null)
    {
        Game?.Dispose();
        return Game = Driver.Start(options ?? Options, prepare: prepare);
    }

    protected Driver LaunchToMenu(Action<WimoDevice>? change = null, Options? options = null) =>
        Launch(options, TitleScreens.Returning(change)).PlayUntil("menu-Intro");

    protected void Press(params string[] buttons)
    {
        foreach (var button in buttons)
            Game.Press(button);
    }

    protected void Open(string button, string state)
    {
        Game.Press(button);
        Game.WaitFor($"menu-{state}");
        Game.WaitUntil(() => !ScreenCover.IsUp);
    }

    protected List<JsonNode> EventsOf(string payload)
    {
        Game.Wait(1);
        return [.. Events.Select(item => item[payload]).OfType<JsonNode>()];
    }

    /// <summary>The menu states that the players pass through on their way.</summary>
    protected string RoadTo(string state)
    {
        var road = new List<string?>();
        Game.Stepped += () => road.Add(Game.MenuState);
        Game.PlayUntil(state);
        return string.Join(' ', road.OfType<string>().Distinct());
    }
}
