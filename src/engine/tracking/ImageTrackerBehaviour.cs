/*
 * Drives marker tracking from Update, which poses the camera from the newest frame, collects a
 * finished search and perhaps starts the next, then reports to the targets. One search runs at a
 * time, and the grey image belongs to it until its result is collected. Results stay in a table of
 * world poses by marker name, so targets are told on frames between searches too.
 */
namespace Wimo.Engine;

/// <summary>
/// Sits on a camera, moves it with the scene's <see cref="CameraFeed"/>, and tells the scene's targets when their markers
/// come and go. Pictures are searched on another thread. Disabling it switches the feed off.
/// </summary>
public sealed class ImageTrackerBehaviour : Component
{
    private const float SecondsBetweenSearches = 1 / 20f;

    /// <summary>A marker that one blurred picture misses is not lost yet.</summary>
    private const float GraceSeconds = 0.2f;

    private readonly GreyImage image = new();
    private readonly Dictionary<string, (Vector3 Position, Quaternion Rotation)> inView = [];
    private CameraFeed? feed;
    private MarkerFinder? finder;
    private CameraFrame? searched;
    private Task<List<Sighting>>? search;
    private float sinceSearch;
    private bool hasStarted;
    private bool isRunning;

    /// <summary>The targets in the loaded scenes that are active.</summary>
    internal static List<ImageTarget> Targets => World.State<ActiveTargets>();

    protected internal override void Start()
    {
        feed = Scenes.Find<CameraFeed>();
        // Until now the feed was null, so an earlier OnEnable had nothing to switch on.
        OnEnable();
    }

    protected internal override void OnEnable() => feed?.Enabled = true;

    protected internal override void Update()
    {
        if (feed?.Frame is { } frame && ImageTracker.Current.Dataset is { } dataset)
        {
            Announce();
            (Transform.Position, Transform.Rotation) = (frame.Position * ImageTracker.UnitsPerMetre, frame.Rotation);
            Object.Get<Camera>().FieldOfView = frame.FieldOfView;
            Search(frame, finder ??= new MarkerFinder(dataset));
        }
        else
            inView.Clear();

        // By index, since a target's handlers may switch objects on or off and so change the list
        // during the loop.
        for (var i = 0; i < Targets.Count; i++)
            if (inView.TryGetValue(Targets[i].TrackableName, out var pose))
                Targets[i].See(pose.Position, pose.Rotation);
            else
                Targets[i].Miss(GraceSeconds);
    }

    protected internal override void OnDisable()
    {
        if (!Object.IsActive)
            return;
        feed?.Enabled = false;
        inView.Clear();
        // A grace of zero makes tracked targets lost at once. The copy is needed because hiding
        // children can remove targets from the list.
        foreach (var target in Targets.ToArray())
            target.Miss(graceSeconds: 0);
    }

    protected internal override void OnApplicationPause(bool paused)
    {
        // Resuming is not announced here but by Announce, once a frame is there again.
        if (!paused || !isRunning)
            return;
        isRunning = false;
        ImageTracker.Current.Paused.Dispatch(true);
    }

    private void Announce()
    {
        if (!hasStarted)
            ImageTracker.Current.Started.Dispatch();
        else if (!isRunning)
            ImageTracker.Current.Paused.Dispatch(false);
        hasStarted = isRunning = true;
    }

    private void Search(CameraFrame newest, MarkerFinder finder)
    {
        sinceSearch += Time.UnscaledDelta;
        if (search is { IsCompleted: true } done)
        {
            // Cleared before Result is read, which throws if the search failed, so that a later
            // Update can still start another.
            search = null;
            Place(done.Result, searched!);
        }
        if (search != null || newest == searched || sinceSearch < SecondsBetweenSearches)
            return;
        (searched, sinceSearch) = (newest, 0);
        // Overwrites the buffer that the search reads, hence only after the check that none is
        // running.
        image.Take(newest.Picture);
        World.Track(search = Start(finder, image));

        static Task<List<Sighting>> Start(MarkerFinder finder, GreyImage image) => Task.Run(() => finder.Find(image));
    }

    private void Place(List<Sighting> sightings, CameraFrame frame)
    {
        inView.Clear();
        foreach (var sighting in sightings)
        {
            var (position, rotation) = sighting.Pose(image.Width, image.Height, frame.FieldOfView);
            // Uses the pose of the frame searched, as the camera may have moved since. Metres
            // become tracker units: 0.3 m gives 3.
            inView[sighting.Marker.Name] = (
                (frame.Position + Vector3.Transform(position, frame.Rotation)) * ImageTracker.UnitsPerMetre,
                frame.Rotation * rotation
            );
        }
    }

    private sealed class ActiveTargets : List<ImageTarget>;
}
