/*
 * Ties an audio toggle to its flag in WimoDevice, with the view's AudioType choosing the flag and
 * the mixer parameter. A change of the toggle sets the flag and the volume and saves the record.
 * In the other direction, DeviceUpdatedSignal copies the stored flag back into the toggle.
 */
namespace WimoFramework.WimoGame;

/// <summary>What an audio switch silences.</summary>
public enum AudioTypes
{
    Music,
    SFX,
    none,
}

/// <summary>The switch of the music or of the sound effects.</summary>
public sealed class SetAudioToggleView : View
{
    public required AudioMixer AudioMixer;
    public AudioTypes AudioType;

    public Toggle Toggle => Object.Get<Toggle>();
}

/// <summary>Keeps an audio switch, the mixer and the device record in step.</summary>
public sealed class SetAudioToggleMediator : Mediator
{
    private const float AudibleDecibels = 1;
    private const float SilentDecibels = -80;

    [Inject]
    public SetAudioToggleView View { get; set; } = null!;

    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    [Inject]
    public IDataService DataService { get; set; } = null!;

    [Inject]
    public DeviceUpdatedSignal DeviceUpdatedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        // The toggle takes the stored value before its listener is attached, so this first
        // assignment does not run SetAudioOnOff.
        UpdateToggle();
        View.Toggle.Changed.AddListener(SetAudioOnOff);
        DeviceUpdatedSignal.AddListener(UpdateToggle);
    }

    public override void OnRemove()
    {
        View.Toggle.Changed.RemoveListener(SetAudioOnOff);
        DeviceUpdatedSignal.RemoveListener(UpdateToggle);
    }

    public void UpdateToggle()
    {
        if (View.AudioType != AudioTypes.none)
            View.Toggle.IsOn = View.AudioType == AudioTypes.Music ? WimoDevice.isMusicActive : WimoDevice.isSFXActive;
    }

    public void SetAudioOnOff(bool isOn)
    {
        // Switching the music off, for example, stores false in isMusicActive and sets MusicVolume
        // to -80; switching it on sets 1.
        var volume = isOn ? AudibleDecibels : SilentDecibels;
        switch (View.AudioType)
        {
            case AudioTypes.Music:
                WimoDevice.isMusicActive = isOn;
                View.AudioMixer.SetFloat(AudioScene.MusicVolume, volume);
                break;
            case AudioTypes.SFX:
                WimoDevice.isSFXActive = isOn;
                View.AudioMixer.SetFloat(AudioScene.EffectsVolume, volume);
                break;
            default:
                // A view of type none leaves here, so nothing is saved.
                return;
        }
        DataService.Save<WimoDevice>();
        UpdateToggle();
    }
}
