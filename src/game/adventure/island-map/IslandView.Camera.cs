/*
 * Moves the map's camera with routines that ease it over time, mostly through PlaceCamera, which
 * keeps it within the pan limits. ZoomIn makes the first approach and unlocks navigation, and the
 * ZoomOut routine pans between islands; both share Travel and end in Arrive, which fills the
 * island card. ZoomToIsland covers the map and leaves for the panorama, and ZoomOutIsland uncovers
 * it and opens the conversation. MeasurePanLimits must run first, or the limits are zero and hold
 * the camera at the centre.
 */
namespace WimoFramework.WimoGame;

/// <summary>The moves of the map's camera, in world units.</summary>
public sealed partial class IslandView
{
    /// <summary>
    /// PlaceCamera leaves the island with this islandID out of the clamp.
    /// </summary>
    private const int UnclampedIsland = 6;

    /// <summary>The camera's depth for the overview; at an island it is 0.</summary>
    public float mapstartDistance = -6;
    public Transform CamPosition = null!;
    public Transform bottomLeftMap = null!;
    public Transform topRightMap = null!;
    public Transform bottomLeftCanvas = null!;
    public Transform topRightCanvas = null!;

    /// <summary>Travels with the camera, as far below it as the camera is lifted to make room for a conversation.</summary>
    public Transform islandMidPointPos = null!;
    public CanvasGroup fadeCanvasGroup = null!;
    public Animator mapAnimator = null!;
    /// <summary>
    /// MoveTo ignores steps until this is true; ZoomIn and ReturnFromRound set it.
    /// </summary>
    public bool zoomDone;

    private Vector2 panLimit;

    public void ZoomInFromAnimation() => StartRoutine(ZoomIn(1, mapIsland[currentIsland]));

    public void CamtoNormal() => StartRoutine(SnapMapPos(mapIsland[0]));

    /// <summary>The panorama has closed.</summary>
    public void ZoomOut() => StartRoutine(ZoomOutIsland(0.5f, mapIsland[deviceSession.IslandSelected]));

    /// <summary>
    /// Hands step a progress that ends at exactly 1, whatever the frame rate: over 0.5 seconds with
    /// frames of 0.2 seconds it gets 0.4, 0.8 and then 1, clamped from 1.2.
    /// </summary>
    private static IEnumerator Over(float seconds, Action<float> step)
    {
        for (var progress = 0f; progress < 1; )
        {
            progress += Time.Delta / seconds;
            step(Maths.Clamp01(progress));
            yield return Wait.EndOfFrame;
        }
    }

    private void MeasurePanLimits()
    {
        var bounds = CamPosition.Object.Get<CameraBoundsScript>();
        bounds.BottomLeft.Position = bottomLeftCanvas.Position;
        bounds.TopRight.Position = topRightCanvas.Position;
        bounds.calculateLenght();
        var mapSize = Vector2.Abs(bottomLeftMap.Position.XY() - topRightMap.Position.XY());
        panLimit = mapSize - new Vector2(bounds.xLenght, bounds.yLenght);
    }

    /// <summary>
    /// Clamps X and Y to either side of the world's origin, while the depth passes through
    /// unchanged.
    /// </summary>
    private void PlaceCamera(Vector3 position, MapIsland island) =>
        CamPosition.Position =
            island.islandID == UnclampedIsland
                ? position
                : Vector2.Clamp(position.XY(), -panLimit, panLimit).WithZ(position.Z);

    private void CamZoom(float seconds, MapIsland island, MapIsland prevIsland)
    {
        prevIsland.ExitIslandAnim();
        // Ends a pan still under way, since two routines would otherwise both write the camera's
        // position.
        StopAllRoutines();
        StartRoutine(ZoomOut(seconds, island));
    }

    private IEnumerator ZoomIn(float seconds, MapIsland island)
    {
        yield return Travel(seconds, island, depth: 0);
        EnableNavigation(true);
        zoomDone = true;
        Arrive(island);
    }

    /// <summary>Pans to another island.</summary>
    private IEnumerator ZoomOut(float seconds, MapIsland island)
    {
        yield return Travel(seconds, island, CamPosition.Position.Z);
        Arrive(island);
    }

    private IEnumerator Travel(float seconds, MapIsland island, float depth)
    {
        mapAnimator.Speed = 0;
        islandPlayButton.Object.SetActive(false);
        allPairs.IslandLeft();
        var (from, to) = (CamPosition.Position, island.islandpos.Position with { Z = depth });
        yield return Over(seconds, progress => PlaceCamera(Maths.Lerp(from, to, progress), island));
        // Asked before PlayIslandAnim, which sets hasTriggeredUnlock and so makes AwaitsReveal
        // false; after it the sound would never play.
        if (island.AwaitsReveal)
            AudioServices.PlaySFXWhileFadingActiveBGM(MapIsland.RevealSound, 0);
        island.PlayIslandAnim();
        yield return Wait.Seconds(1);
    }

    private void Arrive(MapIsland island)
    {
        IslandPlayable(island);
        mapAnimator.Speed = 1;
    }

    /// <summary>Covers the map and leaves for the panorama.</summary>
    private IEnumerator ZoomToIsland(float seconds)
    {
        islandPlayButton.Object.SetActive(false);
        // A step to another island would stop this routine under a half-drawn cover.
        EnableNavigation(false);
        yield return Over(seconds, progress => fadeCanvasGroup.Alpha = progress);
        // Set before Setup runs, so that Setup leaves the music alone and makes Play lead on to
        // the round.
        seenPano = true;
        Setup();
        StartTransitionSignal.Dispatch(transitionSettings);
        yield return Wait.Seconds(0.5f);
        menuStateTriggerSignal.Dispatch(MenuStateTrigger.Next);
    }

    /// <summary>Uncovers the map again, and starts the island's opening conversation.</summary>
    private IEnumerator ZoomOutIsland(float seconds, MapIsland island)
    {
        islandSelect.SetActive(false);
        islandPlayButton.Object.SetActive(false);
        // Both ends are fixed before the loop, because the midpoint travels with the camera. With
        // the camera at Y 2 and the midpoint at 1.5, the move aims for Y 2.5.
        var camera = CamPosition.Position;
        var from = island.islandpos.Position with { Z = camera.Z };
        var to = new Vector3(camera.X, camera.Y + MathF.Abs(camera.Y - islandMidPointPos.Position.Y), 0);
        yield return Over(
            seconds,
            progress =>
            {
                PlaceCamera(Maths.Lerp(from, to, progress), island);
                fadeCanvasGroup.Alpha = 1 - progress;
            }
        );
        StartConversation(PartnerConvo, ConversationType.PRE);
    }

    private IEnumerator SnapMapPos(MapIsland island)
    {
        var anchor = island.islandpos.Position;
        // Relies on the camera standing at Y 0, where ReturnFromRound puts it: the midpoint's Y is
        // then minus the lift, so a midpoint at -0.5 places the camera 0.5 above the anchor.
        var target = new Vector3(anchor.X, anchor.Y - islandMidPointPos.Position.Y, 0);
        yield return Wait.Seconds(0.1f);
        CamPosition.Position = target;
    }
}
