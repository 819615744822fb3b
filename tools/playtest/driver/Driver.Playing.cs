using System.Reflection;

namespace Wimo.Playtest;

/// <summary>
/// Marks a static method that takes a <see cref="Driver"/> as the player of a state: it does there what a family on its
/// way through the game would. A state that moves on by itself needs none.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PlaysAttribute(params string[] states) : Attribute
{
    public string[] States { get; } = states;
}

/// <summary>Playing on from state to state.</summary>
public sealed partial class Driver
{
    private const int MostMoves = 400;
    private const float LongestState = 60;
    private const float PosingSeconds = 1.3f;

    internal static readonly Dictionary<string, Action<Driver>> Players = (
        from method in Marked.Methods<PlaysAttribute>()
        from state in method.GetCustomAttribute<PlaysAttribute>()!.States
        select (state, method.CreateDelegate<Action<Driver>>())
    ).ToDictionary();

    /// <summary>Seconds that the player looks at each screen before playing it.</summary>
    public float Dawdle { get; set; }

    /// <summary>Plays each state that comes until the game has settled in the given one.</summary>
    public Driver PlayUntil(string state) => PlayUntil(() => IsIn(state), state);

    /// <summary>The same, taking no pictures on the way.</summary>
    public Driver PlayUnseenUntil(string state)
    {
        var photographer = Photographer;
        Photographer = null;
        PlayUntil(state).Photographer = photographer;
        return this;
    }

    public Driver PlayUntil(Func<bool> arrived, string what)
    {
        for (var moves = 0; moves < MostMoves; moves++)
        {
            WaitUntil(() => MenuState != null && !MenuNavigation.IsSequenceRunning, what: "the screen to come in");
            if (arrived())
                return this;
            var state = State;
            if (!TryWaitUntil(() => State != state, Photographer == null ? Dawdle : MathF.Max(Dawdle, PosingSeconds)))
                Snap();
            if (State == state)
                Players.GetValueOrDefault(state)?.Invoke(this);
            WaitUntil(() => State != state || arrived(), LongestState, $"the way on to {what}");
        }
        throw Failure($"Never reached {what}");
    }
}

/// <summary>Finds the players and tour stops, wherever their features keep them.</summary>
internal static class Marked
{
    public static IEnumerable<MethodInfo> Methods<TAttribute>()
        where TAttribute : Attribute =>
        typeof(Marked)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public))
            .Where(method => method.IsDefined(typeof(TAttribute)));
}
