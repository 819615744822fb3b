namespace WimoFramework.WimoGame;

/// <summary>A list of clips that an audio service looks names up in.</summary>
public class AudioDatabase
{
    public List<AudioClip> audioClips = [];

    public AudioClip? Find(string name) => audioClips.Find(clip => clip.Name == name);
}
