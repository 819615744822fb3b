namespace WimoFramework.WimoGame;

/// <summary>The cutting that the machete clearing and the seaweed trap share: two layers of plants, and a blade on each finger.</summary>
public sealed class Slashing : Component
{
    private const int MostFingers = 5;
    private const int Swishes = 5;
    private const float SecondsPerSwish = 0.5f;

    /// <summary>The containers of the back layer and of the front one.</summary>
    public required SceneObject[] parent;

    public required Func<SceneObject> fingerObject;
    public required AudioClip[] macheteSfx;
    public required SceneObject tutorial;
    public required DriftmoorGameController controller;
    public float distanceCam = 8.76f;
    public float timeIdle = 4;

    private readonly Dictionary<int, SceneObject> touchInstancesDictionary = [];
    private bool isPlaying;
    private float timer;

    public event Action? FingerLanded;

    /// <summary>In each frame in which a blade is held.</summary>
    public event Action? Slashed;

    public bool IsCleared => Object.FindInChildren<MacheteLeaf>() == null;

    /// <summary>Replaces the plants and the blades of an earlier play.</summary>
    public void Plant(Func<SceneObject>[] layers, bool upsideDown)
    {
        foreach (var trail in touchInstancesDictionary.Values)
            trail.DestroyNow();
        touchInstancesDictionary.Clear();
        (timer, isPlaying) = (0, false);

        foreach (var (container, template) in parent.Zip(layers))
        {
            while (container.Children is [var old, ..])
                old.DestroyNow();
            container.Spawn(template().Turned(upsideDown ? 180 : 0));
        }
    }

    public void CountIdleTime()
    {
        if ((timer += Time.Delta) > timeIdle)
            tutorial.SetActive(true);
    }

    /// <summary>With the front layer gone, the back one can be cut at once.</summary>
    public void OpenBackLayer()
    {
        if (parent[1].FindInChildren<MacheteLeaf>() == null)
            parent[0].FindInChildren<LayerColliderManager>()?.timeToEnable = 0;
    }

    public void FollowFingers()
    {
        var touches = Input.Touches;
        if (touches.Count > MostFingers)
            return;
        for (var i = 0; i < touches.Count; i++)
            Follow(touches[i]);
    }

    public void RandomizeSFX() => controller.AudioServices.PlaySFX(macheteSfx[Dice.Range(0, Swishes)]);

    private void Follow(Touch touch)
    {
        var isNew = !touchInstancesDictionary.TryGetValue(touch.FingerId, out var trail);
        trail ??= touchInstancesDictionary[touch.FingerId] = Object.Spawn(fingerObject());
        trail.Transform.Position = controller.gameCamera.ScreenToWorld(touch.Position, distanceCam);
        if (isNew)
            FingerLanded?.Invoke();
        if (touch.Phase == TouchPhase.Ended)
        {
            trail.Destroy();
            touchInstancesDictionary.Remove(touch.FingerId);
            return;
        }

        tutorial.SetActive(false);
        timer = 0;
        Slashed?.Invoke();
        if (!isPlaying)
            StartRoutine(SFX());
    }

    private IEnumerator SFX()
    {
        isPlaying = true;
        RandomizeSFX();
        yield return Wait.Seconds(SecondsPerSwish);
        isPlaying = false;
    }
}
