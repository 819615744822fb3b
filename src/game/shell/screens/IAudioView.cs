namespace WimoFramework.WimoGame;

/// <summary>Something that plays sounds through the app's audio service.</summary>
public interface IAudioView
{
    AudioServices AudioServices { get; set; }
}
