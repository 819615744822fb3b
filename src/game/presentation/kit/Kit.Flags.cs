namespace WimoFramework.WimoGame;

/// <summary>Pieces that are either on or off, and ease from one to the other.</summary>
public static partial class Kit
{
    /// <summary>Gives the object a state machine that poses it at 1 while a bool is true and at 0 while it is false.</summary>
    public static SceneObject Follows(this SceneObject target, string flag, Action<float> pose)
    {
        var graph = new AnimatorGraph();
        var resting = graph.State("Resting", new Clip().Track(pose, (0, 0)));
        var on = graph.State("On", new Clip().Track(pose, (0, 0), (0.3f, 1, Ease.OutBack)));
        var off = graph.State("Off", new Clip().Track(pose, (0, 1), (0.15f, 0, Ease.In)));
        graph.From(resting, off).When(flag).To(on);
        graph.From(on).Unless(flag).To(off);
        return target.Having(new Animator(graph));
    }

    /// <summary>The same for any condition, such as a toggle's. It starts in the right pose.</summary>
    public static SceneObject Follows(this SceneObject target, Func<bool> condition, Action<float> pose) =>
        target.Having(new ConditionLook(condition, pose));

    /// <summary>A card over a dimmed screen, shown while the bool "Enabled" of its state machine is true.</summary>
    public static SceneObject Prompt(string name, SceneObject card)
    {
        var group = new CanvasGroup();
        return Layer(name, Scrim(0.82f), card)
            .Having(group)
            .Follows(
                "Enabled",
                shown =>
                {
                    group.Alpha = Maths.Clamp01(shown);
                    group.BlocksRaycasts = shown > 0;
                    group.Interactable = shown >= 1;
                    card.Transform.Scale = float.Lerp(0.8f, 1, shown);
                }
            );
    }

    /// <summary>A toggle that looks like a button, and stays pressed in and golden while it is on.</summary>
    public static SceneObject Chip(string name, float width, float height, params IEnumerable<SceneObject> content)
    {
        var toggle = new Toggle();
        var face = Slab(width, height, Color.White, 44, outline: 7).With(content);
        return Group(name, Slab(width, height, Tone.Cream.Edge, 44, outline: 7).At(y: -10), face)
            .Sized(width, height)
            .Switches(toggle)
            .Follows(
                () => toggle.IsOn,
                on =>
                {
                    face.Get<Plate>().Color = Color.Lerp(Color.White, Theme.Sun, on);
                    face.Transform.AnchoredPosition = new(0, -8 * on);
                }
            );
    }

    /// <summary>Makes any object a toggle that squashes and sounds. Give it its size first.</summary>
    public static SceneObject Switches(this SceneObject target, Toggle toggle) =>
        target.Squashes(toggle).Having(new PressSound());

    private sealed class PressSound : Component, IPressHandler
    {
        public void OnPointerClick(PointerEvent pointer) => Scenes.Find<AudioServices>()?.PlaySFX("SFX_Pop");
    }

    private sealed class ConditionLook(Func<bool> condition, Action<float> pose) : Component
    {
        private const float Seconds = 0.15f;

        private float? shown;

        protected override void OnDisable() => shown = null;

        protected override void LateUpdate()
        {
            var wanted = condition() ? 1f : 0f;
            if (shown == wanted)
                return;
            shown = Maths.MoveTowards(shown ?? wanted, wanted, Time.UnscaledDelta / Seconds);
            pose(shown.Value);
        }
    }
}
