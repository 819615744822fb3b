/*
 * Keeps the states in a list whose index 0 is the top, and beside it a map from state to screen
 * object. Push adds only the state; the object is linked by a separate call, and Pop drops both.
 */
namespace WimoFramework.WimoGame;

/// <summary>The menu states on screen, top first, with the object that shows each.</summary>
public sealed class WimoSceneStack
{
    private readonly List<BaseMenuState> states = [];
    private readonly Dictionary<BaseMenuState, SceneObject?> screens = [];

    public int Count => states.Count;

    public bool Contains(BaseMenuState state) => states.Contains(state);

    public void Push(BaseMenuState state) => states.Insert(0, state);

    public BaseMenuState Pop()
    {
        var top = Peek();
        states.RemoveAt(0);
        screens.Remove(top);
        return top;
    }

    /// <summary>
    /// Throws on an empty stack, and so do Pop and the lookup of the top object; check Count first.
    /// </summary>
    public BaseMenuState Peek() => states[0];

    public SceneObject? GetTopGameObjectForTopMenuState() => screens.GetValueOrDefault(Peek());

    public void LinkMenuStateWithGameObject(BaseMenuState state, SceneObject? go) => screens[state] = go;

    public override string ToString() =>
        "WimoSceneStack: "
        + string.Concat(
            states.Select(state => $"\nMenuState:{state.SceneName} GameObject:{screens.GetValueOrDefault(state)?.Name}")
        );
}
