namespace WimoFramework.WimoGame;

/// <summary>The badges of the pairs that finished an island, and the card that carries them.</summary>
public sealed class AllPairs : Component
{
    public List<CompletedPair> pairs = [];
    public Animator animator = null!;

    public void LockPairs() => pairs.ForEach(pair => pair.Locked());

    /// <summary>Badges beyond the end of the list stay as they are.</summary>
    public void Setpairs(List<IslandConvo?> completedPairs)
    {
        foreach (var (badge, finished) in pairs.Zip(completedPairs))
            if (finished != null)
                badge.Unlocked();
            else
                badge.Locked();
    }

    public void IslandUnlocked() => animator.SetTrigger("Play");

    public void IslandLocked() => animator.SetTrigger("Stop");

    /// <summary>Takes the card away while the camera travels.</summary>
    public void IslandLeft()
    {
        animator.ResetAllTriggers();
        animator.SetTrigger("Leave");
    }
}

/// <summary>One pair's portraits: as drawn once it has finished the island, silhouettes before.</summary>
public sealed class CompletedPair : Component
{
    /// <summary>The medal's colour shines through, as in the empty sockets of the stars.</summary>
    private static readonly Color Silhouette = Color.Black.WithAlpha(0.25f);

    public required Image Parent;
    public required Image Child;

    public void Unlocked() => Parent.Color = Child.Color = Color.White;

    public void Locked() => Parent.Color = Child.Color = Silhouette;
}

/// <summary>A star for each time that an island was finished.</summary>
public sealed class IslandTimesCompleted : Component
{
    public List<SceneObject> stars = [];

    public void SetStars(int number)
    {
        ResetStars();
        foreach (var star in stars.Take(number))
            star.SetActive(true);
    }

    public void ResetStars() => stars.ForEach(star => star.SetActive(false));
}

/// <summary>A card that pops up over the map.</summary>
public sealed class IslandPopup : Component
{
    public Animator animator = null!;

    public void SetActive(bool active) => animator.SetTrigger(active ? "Play" : "Exit");

    public void OK() => SetActive(false);
}

/// <summary>Marks the object whose state machine parts the clouds over the map.</summary>
public sealed class MapAnimations : Component;
