/*
 * Runs one treasure hunt, from hiding a treasure to digging it up. `Setup` needs `wimoDevice` and
 * `dataService` to be filled in first; it picks a treasure, drops it at a random point and opens
 * the game. Pointer events move the cursor's ring, and `Update` measures the ring's distance to
 * the treasure, plays the matching band and calls `DigUp` within `winDistance`. `isGameDone` gates
 * all of this: it is true before `Setup`, after a find, and when nothing is left to find.
 */
namespace WimoFramework.WimoGame;

/// <summary>A game of hot and cold: Pomble follows a finger over the beach until he stands on a buried treasure.</summary>
public sealed class PombleMinigameView : SceneMenuStateView
{
    /// <summary>
    /// The three bands are triggers on the cursor's animator. `TreasureFound` is a trigger and
    /// `NothingLeft` a bool on this view's own `anim`, so each name must match its graph.
    /// </summary>
    public const string Far = "Far";
    public const string Med = "Med";
    public const string Close = "Close";
    public const string TreasureFound = "TreasureFound";
    public const string NothingLeft = "NothingLeft";

    private const float DuckedVolume = 0.2f;

    /// <summary>Keeps the pulse's speed finite right on top of the treasure.</summary>
    private const float LeastDistance = 0.1f;

    public readonly VibrationFeedBackTypes vibrationFeedBack = new();

    /// <summary>The one pointer that leads the cursor, while there is one.</summary>
    public readonly Dictionary<int, SceneObject> cursorPos = [];

    public WimoDevice wimoDevice = null!;
    public IDataService dataService = null!;
    public PombleCursor playerCursor = null!;
    public SceneObject treasurePoint = null!;
    public SceneObject treasureLimits = null!;
    public SceneObject tutorial = null!;

    /// <summary>The usual way on, and the one after the very first treasure.</summary>
    public SceneObject[] nextButtons = [];

    public Label distanceText = null!;
    public Label treasureText = null!;
    public Image treasureFound = null!;
    public Image treasureBlack = null!;
    /// <summary>
    /// Seconds without a call to `UpdateTouch` before the tutorial comes back.
    /// </summary>
    public float idleTime = 4;

    /// <summary>This and the next three are in world units.</summary>
    public float farDistance = 1000;

    /// <summary>
    /// `Update` tests the bands from the nearest outwards, so keep `closeDistance` &lt;
    /// `medDistance` &lt; `farDistance`.
    /// </summary>
    public float medDistance = 25;
    public float closeDistance = 9;
    public float winDistance = 3;

    private List<int> pombleTreasures = [];
    private float timer;
    /// <summary>
    /// Null while there is no volume to give back.
    /// </summary>
    private float? originalSourceVolume;

    /// <summary>The one that is hidden; null when all have been found.</summary>
    public PombleTreasure? foundTreasure { get; private set; }

    public float distance { get; private set; }
    public bool isGameDone { get; private set; } = true;
    public bool gameStarted { get; private set; }

    public void Setup()
    {
        // The right side is read before anything is assigned, so the full volume is remembered
        // before the music is ducked. Call `ReturnVolume` before another `Setup`, or 0.2 would be
        // remembered instead.
        if (AudioServices.GetBGMSource() is { } music)
            (originalSourceVolume, music.Volume) = (music.Volume, DuckedVolume);
        tutorial.SetActive(false);
        pombleTreasures = DriftmoorGameModel.Of(wimoDevice).UnlockedPombleTreasures;
        foundTreasure = ChooseTreasure();
        // Treasure 0 hides the usual button and leaves the special one. Another treasure, or none
        // at all (null is not equal to 0), hides the special one.
        nextButtons[foundTreasure?.ID == 0 ? 0 : 1].SetActive(false);

        var limits = treasureLimits.Transform.Rect;
        // The point is drawn from the limits' own rectangle but set as a local position, so both
        // objects must share one coordinate space.
        treasurePoint.Transform.LocalPosition = new(
            Dice.Range(limits.Min.X, limits.Max.X),
            Dice.Range(limits.Min.Y, limits.Max.Y),
            0
        );

        // Without a treasure the game is over at once, which is why `Update` may treat
        // `foundTreasure` as present.
        isGameDone = playerCursor.gameFinished = foundTreasure == null;
        anim.SetBool(NothingLeft, isGameDone);
        if (isGameDone)
            treasureText.Text = Localization.GetText("pomble_all_found");
    }

    public void startTutorial() => tutorial.SetActive(!isGameDone);

    public void ReturnVolume()
    {
        if (originalSourceVolume is { } volume)
            AudioServices.GetBGMSource()?.Volume = volume;
        // Makes a second call do nothing, as when the view is destroyed after the volume was
        // already returned.
        originalSourceVolume = null;
    }

    public void AddNewTouch(PointerEvent pointer)
    {
        // Only the first finger leads; later ones are ignored until it is lifted.
        if (cursorPos.Count > 0 || isGameDone)
            return;
        cursorPos[pointer.PointerId] = playerCursor.Ring;
        playerCursor.Ring.SetActive(true);
        UpdateTouch(pointer);
    }

    public void UpdateTouch(PointerEvent pointer)
    {
        (timer, gameStarted) = (0, true);
        // Runs ahead of the pointer check, so a drag by a finger that doesn't lead also counts as
        // activity.
        tutorial.SetActive(false);
        if (!cursorPos.TryGetValue(pointer.PointerId, out var cursor))
            return;
        cursor.Transform.Position = Canvas.ScreenToWorld(pointer.Position);
        // A finger that hasn't moved has no direction, so the ring keeps its last angle. A drag at
        // 90 degrees gives the ring angle 0.
        if (pointer.Delta != Vector2.Zero)
            cursor.Transform.Angle = Maths.AngleOf(pointer.Delta) - 90;
    }

    public void RemoveTouch(PointerEvent pointer)
    {
        if (cursorPos.Remove(pointer.PointerId, out var cursor))
            cursor.SetActive(false);
    }

    public void LightVibration() => vibrationFeedBack.VibrateLight();

    public void MediumVibration() => vibrationFeedBack.VibrateMed();

    public void HeavyVibration() => vibrationFeedBack.VibrateHeavy();

    public void PlaySFX(string sfx) => AudioServices.PlaySFX(sfx, 1, 1);

    protected override void Update()
    {
        if (isGameDone)
            return;
        // The clock only runs once a touch has started the game.
        if (gameStarted && (timer += Time.Delta) > idleTime)
            tutorial.SetActive(true);

        distance = Vector3.Distance(treasurePoint.Transform.Position, playerCursor.Ring.Transform.Position);
        distanceText.Text = ((int)MathF.Round(distance)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The bounds are exclusive: at exactly 9 the band is `Med`, at exactly 25 it is `Far`.
        // From `farDistance` outwards no trigger is set.
        if (distance < closeDistance)
        {
            SetBand(Close);
            // The pulse quickens as the gap shrinks: 4.5 units give speed 2, 3 units give 3, and
            // `LeastDistance` caps it at 90.
            playerCursor.cursorAnim.Speed = closeDistance / MathF.Max(distance, LeastDistance);
        }
        else if (distance < medDistance)
            SetBand(Med);
        else if (distance < farDistance)
            SetBand(Far);

        if (distance <= winDistance)
            DigUp(foundTreasure!);
    }

    /// <summary>The back key leaves without any button.</summary>
    protected override void OnDestroy()
    {
        ReturnVolume();
        base.OnDestroy();
    }

    /// <summary>The first treasure comes first; after it, any that is still missing.</summary>
    private PombleTreasure? ChooseTreasure()
    {
        var treasures = IslandDatabase.Instance.treasures;
        foreach (var treasure in treasures)
            treasure.hasFoundTreasure = pombleTreasures.Contains(treasure.ID);
        // Treasure 0 is preferred only when it heads this list, so it must come first in the
        // database. With 0, 1 and 2 all missing it is chosen; once it is found, 1 or 2 is drawn at
        // random.
        var missing = treasures.FindAll(treasure => !treasure.hasFoundTreasure);
        return missing switch
        {
            [] => null,
            [{ ID: 0 } first, ..] => first,
            _ => Dice.Pick(missing),
        };
    }

    private void SetBand(string band)
    {
        // Clears a band that is still pending, so that it can't fire after the newer one.
        playerCursor.cursorAnim.ResetAllTriggers();
        playerCursor.cursorAnim.SetTrigger(band);
    }

    private void DigUp(PombleTreasure treasure)
    {
        // Set first so that the next `Update` stops early and the ID is added only once.
        isGameDone = playerCursor.gameFinished = true;
        pombleTreasures.Add(treasure.ID);
        // Must follow the `Add`, or the new treasure would be missing from the save.
        dataService.Save<WimoDevice>();
        treasureFound.Sprite = treasureBlack.Sprite = treasure.TreasureSprite;
        treasureText.Text = Localization.Format(
            "pomble_treasure_unlocked_text",
            Localization.GetText(treasure.TreasureName)
        );
        anim.SetTrigger(TreasureFound);
    }
}
