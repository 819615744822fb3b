namespace WimoFramework.WimoGame;

/// <summary>Things to press. A button is named after its key or icon; playtests find it by that name.</summary>
public static partial class Kit
{
    private const float EdgeHeight = 16;

    /// <summary>The one obvious next action of a screen.</summary>
    public static SceneObject BigButton(string key, Sprite icon, float width = 640) =>
        PillButton(key, icon, Tone.Sun, width, height: 190).Beckons();

    /// <param name="key">Null for a label that code fills.</param>
    public static SceneObject PillButton(
        string? key,
        Sprite? icon,
        Tone? tone = null,
        float width = 440,
        float height = 140
    )
    {
        var iconSize = icon == null ? 0 : height * 0.56f;
        var label = Text(key, width - iconSize - height * 0.55f, height * 0.8f, height * 0.45f).Heavy().Named("Label");
        var gleam = Slab(width * 0.3f, height * 0.07f, Color.White.WithAlpha(0.55f), outline: 0)
            .At(Anchor.TopLeft, width * 0.15f + height * 0.4f, -height * 0.13f);
        var face = Face(width, height, tone ?? Tone.Sun).With(gleam, label.At(iconSize / 2, 2));
        if (icon != null)
            face.With(Group("Icon").Sized(iconSize).Having(new IconBesideLabel(icon, label.Get<Label>())));
        return Raised(key ?? "Button", face, tone ?? Tone.Sun);
    }

    public static SceneObject RoundButton(Sprite icon, Tone? tone = null, float size = 172)
    {
        var picture = Picture(icon).Sized(size * 0.68f);
        return Raised(
            picture.Name,
            Face(size, size, tone ?? Tone.Cream).With(picture.Named("Icon")),
            tone ?? Tone.Cream
        );
    }

    /// <summary>A raised tile of any content, to pick from.</summary>
    public static SceneObject TileButton(
        string name,
        float width,
        float height,
        Tone tone,
        params IEnumerable<SceneObject> content
    ) => Raised(name, Face(width, height, tone, cornerRadius: 56).With(content), tone, cornerRadius: 56);

    /// <summary>In the top left corner, where every screen has it. It fires "Back".</summary>
    public static SceneObject BackButton() =>
        RoundButton(Icon.Back, size: 146)
            .Named("Back")
            .At(Anchor.TopLeft, 120, -124)
            .Fires(MenuStateTrigger.Back)
            .Sounds("SFX_Back");

    /// <summary>Puts a word under a round button, and names the button after it.</summary>
    public static SceneObject Captioned(this SceneObject button, string key, float width = 260) =>
        button
            .Named(key)
            .With(Text(key, width, 56, 40).Heavy().Inked(Color.White, 6).Named("Caption").At(Anchor.Bottom, y: -52));

    /// <summary>Makes any object a button that squashes and sounds. Give it its size first.</summary>
    public static SceneObject Pressable(this SceneObject target) =>
        target.Squashes(new Button()).Having(new WimoButtonView { SFXString = "SFX_Button" });

    /// <summary>Adds a control that takes pointers over the object, at least a child's finger wide, and squashes under them.</summary>
    public static SceneObject Squashes(this SceneObject target, Selectable control)
    {
        var size = target.Transform.SizeDelta;
        var depth = 0f;
        return target
            .TakesPointers(Math.Clamp((Theme.SmallestTarget - MathF.Min(size.X, size.Y)) / 2, 0, 40))
            .Having(control)
            .Moves(_ =>
            {
                depth = control.IsPressed ? 1 : Maths.MoveTowards(depth, 0, Time.Delta / 0.3f);
                var squash = 1 - Ease.OutElastic.At(1 - depth);
                return Matrix3x2.CreateScale(1 - 0.03f * squash, 1 - 0.1f * squash);
            });
    }

    public static SceneObject OnClick(this SceneObject button, Action action) =>
        button.Bind<Button>(it => it.Clicked.AddListener(action));

    /// <summary>Fires a trigger of the menu graph, behind a full-screen transition if one is given.</summary>
    public static SceneObject Fires(this SceneObject button, string trigger, TransitionSettings? transition = null) =>
        button.Bind<WimoButtonView>(it =>
            (it.MenuStateTriggerString, it.enableTransition, it.transitionSettings) = (
                trigger,
                transition != null,
                transition
            )
        );

    /// <summary>Fires a trigger of the menu graph once the boat has sailed over the screen.</summary>
    public static SceneObject Sails(this SceneObject button, string trigger) =>
        button.Fires(trigger).Bind<WimoButtonView>(it => it.boattransiton = true);

    /// <param name="effect">"None" for silence.</param>
    public static SceneObject Sounds(this SceneObject button, string effect) =>
        button.Bind<WimoButtonView>(it => it.SFXString = effect);

    /// <summary>An on and off switch; its <see cref="Toggle"/> tells which.</summary>
    public static SceneObject Switch(string name)
    {
        var knob = Slab(84, 84, Theme.Cream).With(EmptyPicture(52, 52));
        var track = Slab(190, 104, Tone.Leaf.Face).Named(name).With(knob).Squashes(new Toggle());
        return track.Having(new SwitchLook(knob));
    }

    /// <summary>A box to type one line into; its <see cref="TextField"/> has the text.</summary>
    public static SceneObject InputBox(string placeholderKey, float width = 800)
    {
        var typed = Text(null, width - 80, 70, 48).Aligned(TextAlign.Start);
        var placeholder = Text(placeholderKey, width - 80, 110, 48)
            .Aligned(TextAlign.Start)
            .Tinted(Color.Hex(0x6F6783))
            .Named("Placeholder");
        return Slab(width, 140, Color.White, 44)
            .Named(placeholderKey)
            .With(typed, placeholder)
            .TakesPointers()
            .Having(new TextField(typed.Get<Label>(), placeholder));
    }

    private static SceneObject Face(float width, float height, Tone tone, float cornerRadius = float.MaxValue) =>
        Slab(width, height, tone.Face, cornerRadius).Named("Face");

    /// <summary>A face on its edge. It sinks under a finger, and pales while its button is not interactable.</summary>
    private static SceneObject Raised(string name, SceneObject face, Tone tone, float cornerRadius = float.MaxValue)
    {
        var size = face.Transform.SizeDelta;
        var edge = Slab(size.X, size.Y, tone.Edge, cornerRadius).Named("Edge").At(y: -EdgeHeight);
        var button = Group(name, edge, face).Sized(size.X, size.Y).Pressable();
        return button.Having(new ButtonLook(face, edge, EdgeHeight));
    }
}
