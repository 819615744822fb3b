namespace WimoCore;

/// <summary>Hears of blowing into the microphone.</summary>
public interface IMicrophone
{
    void OnBlowStart();
    void OnBlowEnd();

    /// <summary>In every frame of a blow, from its first on.</summary>
    void OnBlowing();
}

/// <summary>Keeps one blow detector in the scene while it is active.</summary>
public sealed class MicrophoneController : HardwareController<IMicrophone>
{
    private MicrophoneObject? _MicObject;

    public float sensitivity
    {
        get;
        set
        {
            field = value;
            _MicObject?.sensitivity = value * 100;
        }
    } = 1;

    protected override void OnActivated()
    {
        if (_MicObject is { IsDestroyed: false })
            return;
        var carrier = Scenes.Current.KeepAcrossLoads(new SceneObject("Active Microphone"));
        carrier.Add<AudioSource>();
        _MicObject = carrier.Add(new MicrophoneObject(this));
        sensitivity = App.Platform.Kind == RuntimePlatform.Android ? 0.5f : 1;
    }

    protected override void OnDisabled()
    {
        Microphone.End();
        _MicObject?.Object.DestroyNow();
        _MicObject = null;
    }
}
