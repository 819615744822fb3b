namespace WimoFramework.WimoGame;

/// <summary>The volume moves that the audio services share.</summary>
internal static class AudioFades
{
    /// <summary>Seconds in which music or a loop fades away.</summary>
    public const float Length = 1;

    private const float GapBetweenTunes = 0.1f;
    private const float DuckedVolume = 0.1f;

    /// <summary>Seconds that ducking takes for the whole range of volume.</summary>
    private const float DuckTime = 0.3f;

    /// <summary>The music stays down for this many times the effect's length.</summary>
    private const float DuckHold = 1.1f;

    /// <summary>Fades from full volume, stops the source, and leaves it at full volume for whatever it plays next.</summary>
    public static IEnumerator FadeOut(AudioSource source, float fadeLength)
    {
        for (var level = 1f; level > 0; level -= Time.Delta / fadeLength)
        {
            source.Volume = level;
            yield return null;
        }
        source.Stop();
        source.Volume = 1;
    }

    public static IEnumerator FadeOutAndPlay(AudioSource source, AudioClip newClip, float fadeLength)
    {
        AudioScene.Mixer.Prepare(newClip);
        yield return FadeOut(source, fadeLength);
        source.Clip = newClip;
        yield return Wait.Seconds(GapBetweenTunes);
        source.Play();
    }

    public static IEnumerator FadeOutAndDestroy(AudioSource source, float fadeLength)
    {
        yield return FadeOut(source, fadeLength);
        source.Object.Destroy();
    }

    /// <summary>Lowers the music, if there is any, plays an effect, and raises the music when that is over.</summary>
    /// <param name="playEffect">Returns the clip that it played, if it found one.</param>
    public static IEnumerator Duck(AudioSource? music, float volumeAfter, Func<AudioClip?> playEffect)
    {
        for (var level = music?.Volume ?? 0; level > DuckedVolume; level -= Time.Delta / DuckTime)
        {
            music?.Volume = level;
            yield return null;
        }

        if (playEffect() is { } effect)
            yield return Wait.Seconds(effect.Length * DuckHold);
        if (music is null)
            yield break;

        for (var level = DuckedVolume; level < volumeAfter; level += Time.Delta / DuckTime)
        {
            music.Volume = level;
            yield return null;
        }
        music.Volume = volumeAfter;
    }
}
