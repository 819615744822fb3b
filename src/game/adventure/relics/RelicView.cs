/*
 * Pages through the relics and treasures, and opens the AR scene for a found relic. The page is
 * held in three fields: firstTreasure tells relics from treasures, and artifactIndex and
 * treasureIndex give the place in each row. The mediator fills in the services and then calls
 * Setup, which draws relic 0. After that the arrow handlers change those fields and call TurnPage,
 * which redraws through GetArtifacts or GetTreasures. Update only mirrors the state in the arrows
 * and the camera button, while the handlers do their own checks.
 */
namespace WimoFramework.WimoGame;

/// <summary>The cabinet: a page for each island's relic and then, once they are unlocked, for Pomble's treasures.</summary>
public sealed class RelicView : SceneMenuStateView
{
    /// <summary>
    /// Next goes to the screen's own animator, while Enter and Exit go to the dog's.
    /// </summary>
    public const string NextTrigger = "Next";
    public const string EnterTrigger = "Enter";
    public const string ExitTrigger = "Exit";

    /// <summary>The relics of earlier islands show as silhouettes until they are found.</summary>
    public const int FirstLockedAway = 3;

    private const string Unknown = "???";
    private const float StartBubbleSeconds = 7;
    private const float FadeSeconds = 0.5f;
    private const float Dimmed = 0.5f;

    public SceneObject startBubble = null!;
    public SceneObject artifactBubble = null!;

    /// <summary>The left arrow and the right one.</summary>
    public SceneObject[] button = [];
    public SceneObject relicContainer = null!;

    /// <summary>One for each relic, and a last one for the treasures.</summary>
    public SceneObject[] background = [];
    public SceneObject relicName = null!;
    public Button artifactButton = null!;
    public SceneObject confirm = null!;
    public SceneObject[] relic3D = [];

    /// <summary>The lock overlays of the islands from <see cref="FirstLockedAway"/> on.</summary>
    public SceneObject[] islandLocked = [];
    public Animator pombleAnimator = null!;

    /// <summary>Stays on the last relic while the treasures are shown.</summary>
    public int artifactIndex;
    /// <summary>
    /// Is 0 again whenever the treasures are left, since the left arrow leads out of them only from
    /// treasure 0. Coming back therefore starts at the first one.
    /// </summary>
    public int treasureIndex;

    /// <summary>The relic that was last shown as found.</summary>
    public int currentIndex;

    /// <summary>True on the relic pages.</summary>
    public bool firstTreasure = true;

    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;
    public WimoDevice WimoDevice { get; set; } = null!;
    public IDataService DataService { get; set; } = null!;
    public IslandDatabase IslandDatabase { get; set; } = null!;
    public WimoAnimator MenuStateMachine { get; set; } = null!;
    /// <summary>
    /// Null when the device has no such model, in which case the treasures count as locked.
    /// </summary>
    public DriftmoorGameModel? gameModel { get; private set; }

    /// <summary>
    /// With five relics this is true at artifactIndex 4, and it stays true on the treasure pages
    /// because the index does not move there.
    /// </summary>
    private bool OnLastRelic => artifactIndex + 1 == relic3D.Length;

    /// <summary>
    /// False without a model or before the treasures are unlocked. With six treasures it is true up
    /// to treasureIndex 4 and false at 5.
    /// </summary>
    private bool MoreTreasures =>
        gameModel is { PombleModeUnlocked: true } && treasureIndex + 1 < IslandDatabase.treasures.Count;

    private Image Picture => relicContainer.FindInChildren<Image>(includeInactive: true)!;

    /// <summary>
    /// Needs the injected properties and the scene's objects in place. It clears the two AR marks
    /// that OnClickAR sets, so that an earlier trip does not linger, and draws page 0, which fits
    /// the starting artifactIndex and the one opaque background.
    /// </summary>
    public void Setup()
    {
        confirm.SetActive(false);
        HideRelics();
        WimoDeviceSession.openedARSceneFromRelicRoom = false;
        MenuStateMachine.SetBool(MenuStateCondition.ARFromRelic, false);
        gameModel = WimoDevice.GameModels.OfType<DriftmoorGameModel>().FirstOrDefault();
        GetArtifacts(0);
    }

    /// <summary>
    /// Starts from a black silhouette and then picks one of three looks. A found relic gets its
    /// turning model, an unfound one below FirstLockedAway keeps the silhouette, and an unfound one
    /// from there on gets its chest.
    /// </summary>
    public void GetArtifacts(int index)
    {
        SetIslandItemsFalse();
        // The flag is cleared and saved before the bubble appears, so the hint is not repeated on
        // later pages or visits.
        if (WimoDevice.IsRelicFirstTime)
        {
            WimoDevice.IsRelicFirstTime = false;
            DataService.Save<WimoDevice>();
            StartRoutine(DelayBubble(StartBubbleSeconds));
        }
        SetRelicOrTreasureContainerBlack(index, relOrTreas: true);

        // One pair that has finished the island is enough, whichever pair is playing now.
        // UnlockIsland in the round's controller adds those ids.
        var found = WimoDevice.IslandSaveData.Exists(save => save.islandID == index && save.FinishedPairIDs.Count > 0);
        artifactButton.Interactable = found;
        if (found)
        {
            // The flat picture is made transparent rather than inactive, as the solid relic takes
            // its place.
            Picture.Color = Color.Clear;
            relic3D[index].SetActive(true);
            currentIndex = index;
            Describe(
                Localization.GetText(IslandDatabase.islands[index].ArtifactName),
                $"relic_cabinet_found_island{index}"
            );
            return;
        }
        if (index >= FirstLockedAway)
        {
            Picture.Color = Color.Clear;
            islandLocked[index - FirstLockedAway].SetActive(true);
        }
        Describe(Unknown, $"relic_cabinet_locked_island{index}");
    }

    /// <summary>
    /// Treasures have no solid model, so a found one is shown by the flat picture itself.
    /// </summary>
    public void GetTreasures(int index)
    {
        SetIslandItemsFalse();
        SetRelicOrTreasureContainerBlack(index, relOrTreas: false);
        artifactButton.Interactable = false;
        // Comparing with true also covers a null model: the result is then null, which counts as
        // locked, and the picture stays black.
        if (gameModel?.UnlockedPombleTreasures.Contains(index) != true)
        {
            Describe(Unknown, $"treasures_cabinet_locked_index{index}");
            return;
        }
        // White replaces the black tint and lets the sprite's own colours through.
        Picture.Color = Color.White;
        Describe(
            Localization.GetText(IslandDatabase.treasures[index].TreasureName),
            $"treasures_cabinet_found_index{index}"
        );
    }

    public void OnClickRight()
    {
        if (!OnLastRelic)
        {
            TurnToRelic(artifactIndex + 1);
            return;
        }
        if (!MoreTreasures)
            return;
        // The first step into the treasures leaves treasureIndex at 0, so that treasure 0 is not
        // skipped. Later steps need no cross-fade, because the treasures share one background.
        if (firstTreasure)
        {
            CrossFade(artifactIndex, background.Length - 1);
            firstTreasure = false;
            pombleAnimator.SetTrigger(EnterTrigger);
        }
        else
            treasureIndex++;
        TurnPage();
    }

    public void OnClickLeft()
    {
        if (artifactIndex == 0)
            return;
        if (firstTreasure)
        {
            TurnToRelic(artifactIndex - 1);
            return;
        }
        // Treasure 2 goes to 1 and 1 to 0. From 0 the way leads back to the last relic, whose
        // index was kept in artifactIndex.
        if (treasureIndex > 0)
            treasureIndex--;
        else
        {
            CrossFade(background.Length - 1, artifactIndex);
            firstTreasure = true;
            pombleAnimator.SetTrigger(ExitTrigger);
        }
        TurnPage();
    }

    public void OnArtifactClick() => testARCompatibility(ARBaseView.AR_SUPPORTED);

    /// <summary>
    /// Without AR support nothing happens. Otherwise the solid relic is hidden while the question
    /// is open, and OnClickBack shows it again. currentIndex is the page on view here, since the
    /// camera button works only on a found relic.
    /// </summary>
    public void testARCompatibility(bool value)
    {
        if (!value)
            return;
        confirm.SetActive(true);
        relic3D[currentIndex].SetActive(false);
    }

    public void OnClickBack()
    {
        confirm.SetActive(false);
        relic3D[currentIndex].SetActive(true);
    }

    public void OnClickAR()
    {
        WimoDeviceSession.openedARSceneFromRelicRoom = true;
        WimoDeviceSession.relicSelected = artifactIndex;
        // The bool is set before the trigger, so that the transition already sees it.
        MenuStateMachine.SetBool(MenuStateCondition.ARFromRelic, true);
        MenuStateMachine.SetTrigger(MenuStateTrigger.Next);
    }

    public void PlaySFX(string sfx) => AudioServices.PlaySFX(sfx);

    public void SetIslandItemsFalse()
    {
        startBubble.SetActive(false);
        foreach (var overlay in islandLocked)
            overlay.SetActive(false);
    }

    /// <param name="relOrTreas">True for a relic, false for a treasure.</param>
    public void SetRelicOrTreasureContainerBlack(int index, bool relOrTreas)
    {
        HideRelics();
        Picture.Sprite = relOrTreas
            ? IslandDatabase.islands[index].ArtifactSprite
            : IslandDatabase.GetTreasureSprite(index);
        // A black tint keeps the sprite's outline and hides its colours. Callers lift or clear it
        // afterwards if the item is found.
        Picture.Color = Color.Black;
    }

    /// <summary>
    /// Swaps the page's bubble for the hint and back after the given seconds, because both lie in
    /// the same place.
    /// </summary>
    public IEnumerator DelayBubble(float time)
    {
        startBubble.SetActive(true);
        artifactBubble.SetActive(false);
        yield return Wait.Seconds(time);
        startBubble.SetActive(false);
        artifactBubble.SetActive(true);
    }

    protected override void Update()
    {
        // Dimming is only a look. A click on a dimmed arrow still arrives, and the handlers return
        // early under the same conditions.
        button[0].Get<CanvasGroup>().Alpha = artifactIndex == 0 ? Dimmed : 1;
        button[1].Get<CanvasGroup>().Alpha = OnLastRelic && !MoreTreasures ? Dimmed : 1;
        // A camera button that can do nothing is not held out to a child.
        artifactButton.Object.SetActive(artifactButton.Interactable && ARBaseView.AR_SUPPORTED);
    }

    private void TurnToRelic(int index)
    {
        // Has to come before the assignment, which overwrites the page to fade from.
        CrossFade(artifactIndex, index);
        artifactIndex = index;
        TurnPage();
    }

    /// <summary>Draws the page that the indices name. The bubble is put away first so that it pops up afresh.</summary>
    private void TurnPage()
    {
        artifactBubble.SetActive(false);
        anim.SetTrigger(NextTrigger);
        // Callers must have updated firstTreasure and the indices by now, as they alone choose the
        // page.
        if (firstTreasure)
            GetArtifacts(artifactIndex);
        else
            GetTreasures(treasureIndex);
        artifactBubble.SetActive(true);
    }

    private void CrossFade(int from, int to)
    {
        background[from].Get<CanvasGroup>().FadeAlphaTo(0, FadeSeconds);
        background[to].Get<CanvasGroup>().FadeAlphaTo(1, FadeSeconds);
    }

    /// <summary>
    /// The name is shown as it is, while textKey is looked up. Inactive children are searched too,
    /// because TurnPage has switched the bubble off at this point.
    /// </summary>
    private void Describe(string name, string textKey)
    {
        relicName.FindInChildren<Label>(includeInactive: true)!.Text = name;
        artifactBubble.FindInChildren<Label>(includeInactive: true)!.Text = Localization.GetText(textKey);
    }

    private void HideRelics()
    {
        foreach (var relic in relic3D)
            relic.SetActive(false);
    }
}
