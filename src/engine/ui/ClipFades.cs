namespace Wimo.Engine;

/// <summary>The tracks of a clip that change how graphics look.</summary>
public static class ClipFades
{
    /// <summary>Fades an object and all under it, through a canvas group that is added when it has none.</summary>
    public static Clip Fade(this Clip clip, SceneObject target, params Keyframe[] alphas)
    {
        var group = target.GetOrAdd<CanvasGroup>();
        return clip.Track(alpha => group.Alpha = alpha, alphas);
    }

    /// <summary>Shows each sprite from its time on.</summary>
    public static Clip Swap(this Clip clip, Image target, params (float Time, Sprite Sprite)[] frames) =>
        clip.Track(
            index => target.Sprite = frames[(int)index].Sprite,
            [.. frames.Select((frame, index) => new Keyframe(frame.Time, index, Ease.Step))]
        );
}
