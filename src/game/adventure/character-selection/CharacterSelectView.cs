/*
 * Fills a child's and a parent's column with characters, steps them on request and passes on the
 * chosen pair. Setup needs its fields filled first and works once; SetupChars then builds each
 * character list and its rows in the same order, so one index serves both. Drags, wheel turns and
 * arrows end in Step, which only moves a snap's target row. nextScreen turns the targets into
 * indices, then either refuses the pair or records it in session and database before the menu
 * moves on.
 */
namespace WimoFramework.WimoGame;

/// <summary>Two endless columns, from which the family picks a child's character and a parent's.</summary>
public sealed class CharacterSelectView : SceneMenuStateView
{
    public const string InvalidTrigger = "Invalid";

    private const float StepPixels = 10;
    private const float LockFadeSeconds = 0.2f;

    public Animator animator = null!;
    public CharacterDatabase characterDatabase = null!;
    public WimoDeviceSession deviceSession = null!;
    public Transform ChildContentTransform = null!;
    public VerticalLoopInfiniteScroll ChildinfiniteScroll = null!;
    public VerticalLoopScrollSnap ChildscrollSnap = null!;
    public Transform ParentContentTransform = null!;
    public VerticalLoopInfiniteScroll ParentinfiniteScroll = null!;
    public VerticalLoopScrollSnap ParentscrollSnap = null!;
    public Func<SceneObject> CharacterSelect = null!;
    public SceneObject OskoUnlocked = null!;
    public Toggle pombleTreasuresToggle = null!;
    public bool isOskoUnlocked;
    public WimoAnimator MenuStateView = null!;
    public bool hasSeenOsko;
    public List<Character> parentCharacters = [];
    public List<Character> childCharacters = [];
    /// <summary>
    /// Refreshed by nextScreen, not by scrolling, so Parent and Child may differ from the rows on
    /// show until then.
    /// </summary>
    public int parentselecteditem;
    public int childselecteditem;

    private bool hasBegunDragging;
    private float yMousePos;
    private bool hasSetup;

    private Character Parent => parentCharacters[parentselecteditem];
    private Character Child => childCharacters[childselecteditem];

    public void Setup()
    {
        if (hasSetup)
            return;
        hasSetup = true;
        animator = anim;
        deviceSession.fromARsceen = false;
        // Also when he is locked: the database outlives an erase of the family's data.
        if (characterDatabase.GetCharacter(CharacterType.OSKO) is { } osko)
            osko.isChild = osko.isParent = isOskoUnlocked;
        if (isOskoUnlocked && !hasSeenOsko)
            UnlockOsko();
        else
            SetupChars();
    }

    public void UnlockOsko()
    {
        OskoUnlocked.SetActive(true);
        SetupChars();
    }

    public void SetupChars()
    {
        // FindAll keeps the database's order. With Osko locked, the children are PERRA, KOBBIN,
        // SKERN, NUNA and the parents ORLO, PERRA, TEMBLE, GRUM, so PERRA is row 0 on one side and
        // row 1 on the other.
        childCharacters = characterDatabase.characters.FindAll(character => character.isChild);
        parentCharacters = characterDatabase.characters.FindAll(character => character.isParent);
        childCharacters.ForEach(character => AddEntry(ChildContentTransform, character));
        parentCharacters.ForEach(character => AddEntry(ParentContentTransform, character));
        ChildinfiniteScroll.Initialize();
        ChildscrollSnap.Initialize();
        ParentinfiniteScroll.Initialize();
        ParentscrollSnap.Initialize();
        StartRoutine(RewindParents());
    }

    public void OnBeginDrag()
    {
        hasBegunDragging = true;
        yMousePos = Input.PointerPosition.Y;
    }

    /// <summary>A drag steps its column by one row, however far it goes.</summary>
    public void OnDrag(bool ischild)
    {
        var moved = Input.PointerPosition.Y - yMousePos;
        // A move of exactly 10 is still too short; 25 asks for row +1 and -25 for row -1. Clearing
        // the flag below limits a drag to one step, until OnBeginDrag sets it again.
        if (!hasBegunDragging || MathF.Abs(moved) <= StepPixels)
            return;
        hasBegunDragging = false;
        Step(ischild, MathF.Sign(moved));
    }

    public void OnEndDrag() => hasBegunDragging = false;

    /// <summary>Moves a column up by some rows, or down for a negative number.</summary>
    public void Step(bool ischild, int rows)
    {
        var snap = ischild ? ChildscrollSnap : ParentscrollSnap;
        // A snap that is asked for the row it started from would stay put, so it starts anew from this one.
        snap.closestElement = snap.manualClosestElement;
        // The target is not wrapped here. PlayerSelected takes it modulo the row count, so target
        // 6 in a column of four means index 2.
        snap.manualClosestElement += rows;
        AudioServices.PlaySFX("SFX_Whoosh");
    }

    /// <summary>The index in the column's list of the row that it shows.</summary>
    public int PlayerSelected(VerticalLoopScrollSnap scrollSnap, VerticalLoopInfiniteScroll infiniteScroll) =>
        RowSnap.mod(scrollSnap.manualClosestElement, infiniteScroll._itemCount);

    public void nextScreen()
    {
        // Both indices come first, because Parent and Child look themselves up by them in the
        // check and in all that follows.
        parentselecteditem = PlayerSelected(ParentscrollSnap, ParentinfiniteScroll);
        childselecteditem = PlayerSelected(ChildscrollSnap, ChildinfiniteScroll);
        // A refusal leaves the session and the database as they were.
        if (!CanContinueCheck())
        {
            animator.SetTrigger(InvalidTrigger);
            return;
        }
        deviceSession.ChildSelected = (int)Child.CharacterType;
        deviceSession.ParentSelected = (int)Parent.CharacterType;
        characterDatabase.SetPair(Child.CharacterType, Parent.CharacterType);
        SendCharacterSelected();
        Cheer(ChildinfiniteScroll.items[childselecteditem]);
        Cheer(ParentinfiniteScroll.items[parentselecteditem]);
        MenuStateView.SetTrigger(MenuStateTrigger.Next);
    }

    /// <summary>
    /// Both columns can offer the same character, as with PERRA, so equal picks have to be refused
    /// here.
    /// </summary>
    public bool CanContinueCheck() =>
        Parent.CharacterType != Child.CharacterType && !Parent.isLocked && !Child.isLocked;

    public void SendCharacterSelected() =>
        WimoEventManager.SendCharacterSelectEvent([
            new("Child", null, Child.CharacterType.ToString()),
            new("Parent", null, Parent.CharacterType.ToString()),
        ]);

    private void Cheer(Transform item)
    {
        var entry = item.Object.Get<CharacterSelectPair>();
        entry.parent.Sprite = characterDatabase.GetFullSprite((CharacterType)entry.ID, CharacterMoodType.HAPPY);
        entry.parent.Object.Bump();
    }

    /// <summary>
    /// Stores the type as the row's ID, from which Cheer later finds the happy picture. A locked
    /// character gets a blank name, a black picture and a visible lock; for others the early return
    /// leaves the lock at the alpha of 0 it was built with.
    /// </summary>
    private void AddEntry(Transform column, Character character)
    {
        var entry = column.Object.Spawn(CharacterSelect()).Get<CharacterSelectPair>();
        entry.ID = (int)character.CharacterType;
        entry.parent.Sprite = characterDatabase.GetFullSprite(character.CharacterType, CharacterMoodType.NORMAL);
        entry.parentName.Text = character.isLocked ? "" : character.CharacterType.ToString();
        if (!character.isLocked)
            return;
        entry.parent.Color = Color.Black;
        entry.SetLocksFade(1, LockFadeSeconds);
    }

    /// <summary>
    /// Waits for the frame to end, so that the reset to the origin comes after whatever moved the
    /// column earlier in that frame.
    /// </summary>
    private IEnumerator RewindParents()
    {
        yield return Wait.EndOfFrame;
        ParentContentTransform.AnchoredPosition = Vector2.Zero;
    }
}
