namespace Wimo.Engine;

public enum TrackerError
{
    NoDataset,
    NoCamera,
}

/// <summary>The run's image-target tracker. It looks through an <see cref="ImageTrackerBehaviour"/>, once initialised.</summary>
public sealed class ImageTracker
{
    public const string DatasetName = "wimo_tags_device";

    /// <summary>The tracker's world is measured in decimetres.</summary>
    public const float UnitsPerMetre = 10;

    public ImageTracker() => Scenes.Current.SceneLoaded += AttachToMainCamera;

    public static ImageTracker Current => World.State<ImageTracker>();

    public Signal<TrackerError> InitFailed { get; } = new();

    /// <summary>The camera has delivered its first picture.</summary>
    public Signal Started { get; } = new();

    /// <summary>True when the app is paused, and false once the camera is running again.</summary>
    public Signal<bool> Paused { get; } = new();

    /// <summary>Null until it is initialised.</summary>
    public MarkerDataset? Dataset { get; private set; }

    /// <summary>Reads the dataset from the persistent folder; until a sound copy is there, the shipped one.</summary>
    public void Initialize()
    {
        Dataset ??=
            MarkerDataset.Load(App.PersistentDataPath, DatasetName)
            ?? MarkerDataset.Load(App.StreamingAssetsPath, DatasetName);
        if (Dataset == null)
            InitFailed.Dispatch(TrackerError.NoDataset);
        else if (!Device.Get<ICameraDevice>().IsPresent)
            InitFailed.Dispatch(TrackerError.NoCamera);
    }

    public void Deinitialize() => Dataset = null;

    /// <summary>Ends its habit of looking through the main camera of every scene that is loaded.</summary>
    public void StopAttaching() => Scenes.Current.SceneLoaded -= AttachToMainCamera;

    private void AttachToMainCamera(Scene scene, LoadMode mode) =>
        Camera.Main?.Object.GetOrAdd<ImageTrackerBehaviour>();
}
