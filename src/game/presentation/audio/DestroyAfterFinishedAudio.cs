namespace WimoFramework.WimoGame;

/// <summary>Removes a one-shot sound's object a second after its clip has ended.</summary>
public class DestroyAfterFinishedAudio : Component
{
    private AudioSource audioSource = null!;

    protected override void Start()
    {
        audioSource = Object.Get<AudioSource>();
        if (audioSource.Clip is { } clip)
        {
            Object.Destroy(clip.Length + 1);
            return;
        }
        Log.Warning($"The audio source of {Name} has no clip and is being destroyed.");
        Object.Destroy();
    }
}
