namespace Wimo.Engine;

/// <summary>The ears of a run: it is silent while no listener is enabled.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => Object.World.Get<AudioMixer>().CountListener(1);

    protected internal override void OnDisable() => Object.World.Get<AudioMixer>().CountListener(-1);
}
