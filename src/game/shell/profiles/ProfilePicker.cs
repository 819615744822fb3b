/*
 * Builds the objects of one picker and wires them to a ProfileSelector, which fills them later.
 * Build lays out an empty masked strip, a row for page dots and two chevrons, then gives the
 * selector its templates for pages and icons. The templates are functions, so a fresh object is
 * made whenever one is asked for. The profiles are not known yet:
 * ProfileSelector.InitializeSelector spawns the pages and icons once it gets the list.
 */
namespace WimoFramework.WimoGame;

/// <summary>A profile picker as a piece of a scene: a card with a strip of pages, four medals to a page.</summary>
internal static class ProfilePicker
{
    private const float CardWidth = 1000;
    private const float StripWidth = 960;
    private const float NameHeight = 70;
    private const float Gap = 50;
    private const float Footer = 160;
    private const int IconsPerPage = 4;

    public static SceneObject Build(
        ProfileSelectionView view,
        int columns,
        float iconSize,
        out ProfileSelector selector
    )
    {
        // Rows times row height, plus one gap. Two columns with icons of 290 give 2 * (290 + 70 +
        // 50) + 50 = 870; four columns with icons of 180 give 1 * 300 + 50 = 350. The division is
        // between integers, so columns must divide IconsPerPage evenly for the rows to fit.
        var height = IconsPerPage / columns * (iconSize + NameHeight + Gap) + Gap;
        var pages = Row(0).PivotAt(Anchor.Left).At(Anchor.Left);
        var strip = Group("Strip", pages).Sized(StripWidth, height).At(y: Footer / 2 - 20).TakesPointers();
        strip.Having(
            new Mask(),
            new ScrollView
            {
                Content = pages.Transform,
                Vertical = false,
                Inertia = false,
                MovementType = MovementType.Unrestricted,
            }
        );
        var dots = Row(4).At(Anchor.Bottom, y: 100);
        var left = Chevron("PreviousProfiles", Icon.Back).At(Anchor.BottomLeft, 110, 110);
        var right = Chevron("NextProfiles", Icon.Next).At(Anchor.BottomRight, -110, 110);
        selector = new ProfileSelector
        {
            pageTemplate = () =>
                Group("Page", Grid(columns, Gap)).Sized(StripWidth, height).Having(new LayoutElement()),
            iconTemplate = () => ProfileMedal(iconSize),
            numberOfIconsPerGroup = IconsPerPage,
            IconGroupsParent = pages,
            HorizontalLoopScrollSnap = strip.Add(new HorizontalLoopScrollSnap { content = pages.Transform }),
            ProfileSelectionView = view,
            ProfileSelectionDots = dots.Add(new ProfileSelectionDots { dotTemplate = Dot }),
            leftChevron = left.Get<ProfileSelectionChevron>(),
            rightChevron = right.Get<ProfileSelectionChevron>(),
        };
        return Card(CardWidth, height + Footer, strip, dots, left, right).Having(selector);
    }

    private static SceneObject ProfileMedal(float size)
    {
        var medal = Medal(null, size).At(y: NameHeight / 2).Bobs(4);
        var name = Text(null, size + Gap - 6, NameHeight, size > 200 ? 52 : 40).Heavy().At(y: -size / 2 - 4);
        var tick = Picture("parents/icons/on", size * 0.42f).At(size * 0.34f, -size * 0.32f);
        var icon = Group("Profile", medal.With(tick), name).Sized(size, size + NameHeight).Pressable();
        // Here chosen is a number that follows the flag set by SetSelected. The tick takes its
        // scale straight from it, while the colour mix holds it between 0 and 1.
        icon.Follows(
            ProfileIconSelectable.Selected,
            chosen =>
            {
                tick.Transform.Scale = chosen;
                medal.Get<Plate>().Color = Color.Lerp(Tone.Cream.Edge, Theme.Sun, Maths.Clamp01(chosen));
            }
        );
        return icon.Having(
            new ProfileIconSelectable
            {
                NameText = name.Get<Label>(),
                IconImage = medal.Child("Picture").Get<Image>(),
                button = icon.Get<Button>(),
                animator = icon.Get<Animator>(),
            }
        );
    }

    private static SceneObject Chevron(string name, Sprite icon)
    {
        // One canvas group has two users: the Enabled value fades it here, and
        // ProfileSelectionChevron.SetEnabled switches its interaction. The name Enabled must match
        // the one set there.
        var group = new CanvasGroup();
        var button = RoundButton(icon, Tone.Sea, 140)
            .Named(name)
            .Having(group)
            .Follows("Enabled", shown => group.Alpha = Maths.Clamp01(shown));
        return button.Having(
            new ProfileSelectionChevron
            {
                animator = button.Get<Animator>(),
                button = button.Get<Button>(),
                canvasGroup = group,
            }
        );
    }

    private static SceneObject Dot()
    {
        var dot = Picture("parents/icons/dot-off");
        // The order of the two sprites matters, because SetEnabledSprite picks index 0 or 1.
        return dot.Having(
            new ProfileSelectionDot
            {
                spriteStates = ["parents/icons/dot-off", "parents/icons/dot-on"],
                image = dot.Get<Image>(),
            }
        );
    }
}
