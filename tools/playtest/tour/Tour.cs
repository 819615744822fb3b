namespace Wimo.Playtest;

/// <summary>Marks a static method that takes a <see cref="Tour"/> and leads it to some screens.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TourStopAttribute : Attribute;

/// <summary>Visits the game's screens and keeps a picture of each.</summary>
public sealed class Tour(Options options, int seed, Action<Driver, string> photograph)
{
    private static int started;

    /// <summary>
    /// The options of the tour. Stops run side by side and each game expects a fresh data folder, so each time they are
    /// asked for they name a folder of their own inside the tour's.
    /// </summary>
    public Options Options => Apart(options);
    public int Seed { get; } = seed;

    /// <summary>Called with each game as it is started.</summary>
    public Action<Driver>? Starting { get; init; }

    /// <summary>The stops whose "Class.Method" name contains any of the filters, or all of them.</summary>
    public static List<(string Name, Action<Tour> Visit)> Stops(params string[] filters) =>
        [
            .. from method in Marked.Methods<TourStopAttribute>()
            let name = $"{method.DeclaringType!.Name}.{method.Name}"
            where
                filters.Length == 0 || filters.Any(filter => name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            orderby name
            select (name, method.CreateDelegate<Action<Tour>>()),
        ];

    /// <summary>A fresh game that is photographed in each state that it plays through, and at each <see cref="Driver.Snap"/>.</summary>
    public Driver Start(Options? other = null, Action<Phone>? prepare = null) =>
        Join(Driver.Start(other ?? Options, Seed, prepare));

    /// <summary>Photographs from now on a game that was started elsewhere.</summary>
    public Driver Join(Driver game)
    {
        game.Photographer = name => photograph(game, name);
        Starting?.Invoke(game);
        return game;
    }

    private static Options Apart(Options options) =>
        options.DataDirectory is { } folder
            ? options with
            {
                DataDirectory = Path.Combine(folder, $"game-{Interlocked.Increment(ref started)}"),
            }
            : options;
}
