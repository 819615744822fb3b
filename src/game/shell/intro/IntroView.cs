/*
 * Holds the main menu's state and the actions behind its buttons and clips. The mediator sets the
 * services first and then calls CheckForShinyCharacters, which updates and saves the islands'
 * progress. A normal start only clears the quick-play condition, while a quick one also draws an
 * island and a pair of characters and stores them in the session. The scene's clips switch input
 * off and on and count the landed stamps in a field that the closing sound reads.
 */
namespace WimoFramework.WimoGame;

/// <summary>The main menu: it readies the islands, and starts a normal game or draws a quick one.</summary>
public sealed class IntroView : SceneMenuStateView
{
    public const float MenuMusicVolume = 0.4f;
    /// <summary>
    /// The scene's entry transition listens for this same trigger.
    /// </summary>
    public const string SkipEntry = "SkipEntry";
    public const string ActivityClosed = "Closed";

    /// <summary>The activity panel's state machine, with the bool "Closed".</summary>
    public Animator? wimoActivity;
    public SceneObject? shaderParticlesObject;
    public Raycaster? mainRaycaster;

    /// <summary>How many stamps have landed.</summary>
    public int currentMinimunIslandLevel;

    /// <summary>Swallows touches while the bonus character's reminder is on its way.</summary>
    public SceneObject? BlockImage;

    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;
    public WimoDevice WimoDevice { get; set; } = null!;
    public IDataService DataService { get; set; } = null!;
    public LocalizationService LocalizationService { get; set; } = null!;
    public WimoAnimator menuState { get; set; } = null!;
    public List<Character> childCharacters { get; private set; } = [];
    public List<Character> parentCharacters { get; private set; } = [];
    public Character? randomChild { get; private set; }
    public Character? randomParent { get; private set; }
    /// <summary>
    /// Starts as true, so the first click makes it false and opens the panel.
    /// </summary>
    public bool closed { get; private set; } = true;

    public void CheckForShinyCharacters()
    {
        IslandCheck();
        PlayBGM();
        shaderParticlesObject?.SetActive(false);
    }

    public void IslandCheck()
    {
        // The progress is worked out for the pair now selected in the session, then saved at once.
        IslandProgress.CheckAndCopy(WimoDevice, IslandDatabase.Instance.islands, WimoDeviceSession.PairSelected);
        DataService.Save<WimoDevice>();
    }

    public void PlayBGM() => AudioServices.PlayBGM(WimoBGM.Main_Menu_Theme, MenuMusicVolume);

    public void TrackWeather() => WeatherService.TrackWeather(WimoDeviceSession.Location);

    /// <summary>
    /// Clears what an earlier quick-play choice may have left in the state machine.
    /// </summary>
    public void StartSelected() => menuState.SetBool(MenuStateCondition.Quickplay, false);

    public void QuickplaySelected()
    {
        menuState.SetBool(MenuStateCondition.Quickplay, true);
        // An island counts as open only if the first entry of its list is false. A null or empty
        // list doesn't match the pattern, so such an island is left out.
        var open = WimoDevice.IslandSaveData.FindAll(island => island.IsIslandLockedForPair is [false, ..]);
        // With no open island the choice falls back to id 0, and nothing is drawn from the empty
        // list.
        WimoDeviceSession.IslandSelected = open.Count > 0 ? Dice.Pick(open).islandID : 0;
        // Has to run before RandomizeChar, which draws from the two lists filled here. They are
        // rebuilt each time, so a character unlocked since the last draw takes part.
        PopulateCharacters();
        var (child, parent) = RandomizeChar();
        WimoDeviceSession.ChildSelected = (int)child;
        WimoDeviceSession.ParentSelected = (int)parent;
        CharacterDatabase.Instance.SetPair(child, parent);
    }

    public void onActivityClick()
    {
        closed = !closed;
        wimoActivity?.SetBool(ActivityClosed, closed);
    }

    public void EnableCanvasInteraction()
    {
        // Ends the entry animation as well: the trigger moves the graph to its shown state.
        anim.SetTrigger(SkipEntry);
        mainRaycaster?.Enabled = true;
    }

    public void DisableCanvasInteraction() => mainRaycaster?.Enabled = false;

    public void ShaderTransitionSFX()
    {
        if (currentMinimunIslandLevel > 0)
            AudioServices.PlaySFXWhileFadingActiveBGM("SFX_Change_Shader", delay: 0, pitch: 0.7f);
    }

    private void PopulateCharacters()
    {
        // OSKO joins the draw only once the fish is unlocked; the others are always in it.
        var unlocked = CharacterDatabase.Instance.characters.FindAll(each =>
            each.CharacterType != CharacterType.OSKO || WimoDevice.FishUnlocked
        );
        childCharacters = unlocked.FindAll(each => each.isChild);
        parentCharacters = unlocked.FindAll(each => each.isParent);
    }

    private (CharacterType Child, CharacterType Parent) RandomizeChar()
    {
        // A character can be in both lists, so pairs of the same type are dropped. If A and B are
        // each both child and parent, the four combinations leave A with B and B with A.
        var pairs =
            from child in childCharacters
            from parent in parentCharacters
            where child.CharacterType != parent.CharacterType
            select (child, parent);
        (randomChild, randomParent) = Dice.Pick([.. pairs]);
        return (randomChild.CharacterType, randomParent.CharacterType);
    }
}
