/*
 * Fills one picker with profile icons and keeps its arrows and dots in step with the page in view.
 * InitializeSelector splits the profiles into pages, spawns them from the templates and connects
 * the buttons. Afterwards Update watches the scroll snap for a new closest page, whether it came
 * from a chevron or a swipe, and refreshes dots and chevrons. Taps on icons are passed to
 * ProfileSelectionView, which decides what they mean.
 */
namespace WimoFramework.WimoGame;

/// <summary>Pages of profile icons on a strip, with chevrons and page dots.</summary>
public sealed class ProfileSelector : Component
{
    private const float FirstProfileScale = 0.95f;

    /// <summary>Icons go under a page's first child.</summary>
    public required Func<SceneObject> pageTemplate;

    public required Func<SceneObject> iconTemplate;
    public required SceneObject IconGroupsParent;
    public required HorizontalLoopScrollSnap HorizontalLoopScrollSnap;
    public required ProfileSelectionView ProfileSelectionView;
    public required ProfileSelectionDots ProfileSelectionDots;
    public required ProfileSelectionChevron leftChevron;
    public required ProfileSelectionChevron rightChevron;
    public SceneObject? dontAskAgainObject;
    public Toggle? dontAskAgainToggle;
    public SceneObject? playButtonObject;
    public int numberOfIconsPerGroup = 4;

    /// <summary>
    /// The page last shown by the dots and chevrons; Update compares it with the snap's live value.
    /// </summary>
    private int HorizontalLoopScrollSnapClosestElement;
    private int numberOfGroups;

    /// <summary>Starts with nothing chosen. The account's first profile, its guest, is shown last.</summary>
    public void InitializeSelector(List<WimoProfile> profiles, List<WimoProfile> selected)
    {
        // Empties the caller's list itself, not a copy. The profiles list needs at least one
        // entry, because its first is read below. Call this once for a selector: pages and
        // listeners are added without removing earlier ones.
        selected.Clear();
        // Moves the first profile to the end before cutting pages. With a guest G and A to E, the
        // order is A B C D, then E G, which makes two pages.
        var groups = profiles.Skip(1).Append(profiles[0]).Chunk(numberOfIconsPerGroup).ToList();
        numberOfGroups = groups.Count;
        foreach (var group in groups)
        {
            var page = IconGroupsParent.Spawn(pageTemplate()).Children[0];
            foreach (var profile in group)
                AddIcon(page, profile, isFirst: profile == profiles[0]);
        }

        leftChevron.button.Clicked.AddListener(LeftChevronClick);
        rightChevron.button.Clicked.AddListener(RightChevronClick);
        UpdateChevrons();
        // Runs after the pages are spawned, so that the snap starts with its content in place.
        HorizontalLoopScrollSnap.Initialize();
        ProfileSelectionDots.InitializeProfileSelectionDots(numberOfGroups);
        ProfileSelectionDots.UpdateProfileSelectionDotActivated(0);
    }

    public void UpdateChevrons()
    {
        // With three pages, page 0 has only the right arrow, page 1 has both and page 2 only the
        // left. A single page has neither.
        leftChevron.SetEnabled(HorizontalLoopScrollSnapClosestElement > 0);
        rightChevron.SetEnabled(HorizontalLoopScrollSnapClosestElement < numberOfGroups - 1);
    }

    public void LeftChevronClick() =>
        HorizontalLoopScrollSnap.SetClosestElementTo(HorizontalLoopScrollSnap.closestElement - 1);

    public void RightChevronClick() =>
        HorizontalLoopScrollSnap.SetClosestElementTo(HorizontalLoopScrollSnap.closestElement + 1);

    protected override void Update()
    {
        if (HorizontalLoopScrollSnap.closestElement == HorizontalLoopScrollSnapClosestElement)
            return;
        // Stored before the refresh, because UpdateChevrons reads this field and not the snap.
        HorizontalLoopScrollSnapClosestElement = HorizontalLoopScrollSnap.closestElement;
        ProfileSelectionDots.UpdateProfileSelectionDotActivated(HorizontalLoopScrollSnapClosestElement);
        UpdateChevrons();
    }

    private void AddIcon(SceneObject page, WimoProfile profile, bool isFirst)
    {
        var icon = page.Spawn(iconTemplate()).Get<ProfileIconSelectable>();
        icon.SetProfile(profile);
        icon.button.Clicked.AddListener(() => ProfileSelectionView.OnProfileSelected(icon, this));
        if (isFirst)
            icon.IconImage.Transform.Scale *= FirstProfileScale;
    }
}
