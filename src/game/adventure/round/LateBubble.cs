namespace WimoFramework.WimoGame;

/// <summary>The hint that a state shows only once the family has had a moment to look.</summary>
public static class LateBubble
{
    public static Routine ShowLate(this Component owner, NewBubble bubble, float delay)
    {
        bubble.SetActive(false);
        return owner.After(delay, () => bubble.SetActive(true));
    }
}
