namespace WimoFramework.WimoGame;

/// <summary>The scenery behind a round: the island, its particles, and a landmark for the equipment that comes next.</summary>
public sealed class BackgroundManager : Component
{
    public CanvasGroup canvasGroup = null!;
    public Animator animator = null!;

    public DriftmoorGameController controller = null!;
    public EquipmentBackgroundGroup equipmentBackgroundGroup = new();
    public List<SceneObject> overlayGroups = [];
    public List<IslandOverlay> islandsOverlays = [];
    public List<float> minEmmisions = [];
    public List<float> maxEmmisions = [];

    private int Island => controller.Island;

    public void UpdateBackground() => animator.SetTrigger("Swap");

    public void ZoomBackground() => animator.SetTrigger("Zoom");

    public void EnableBackground(bool value) => animator.SetBool("Enabled", value);

    /// <summary>The old landmark is out of sight, so the new one can be put up.</summary>
    public void SwapEnded()
    {
        if (controller.lastEquipment is { } equipment)
            equipmentBackgroundGroup.SetBackground(equipment.BaseEquipmentType, Island);
    }

    public void DisableParticles(int islandID)
    {
        var particles = islandsOverlays[islandID].Particles;
        minEmmisions = [.. particles.Select(system => system.Rate.Min)];
        maxEmmisions = [.. particles.Select(system => system.Rate.Max)];
        particles.ForEach(system => system.Rate = 0);
    }

    /// <summary>Does nothing when the particles were never silenced.</summary>
    public void EnableParticles(int islandID)
    {
        foreach (var (system, min, max) in islandsOverlays[islandID].Particles.Zip(minEmmisions, maxEmmisions))
            system.Rate = (min, max);
    }

    protected override void Awake()
    {
        canvasGroup = Object.Get<CanvasGroup>();
        EnableBackground(true);
    }

    protected override void Start() => overlayGroups[Island].SetActive(true);

    /// <summary>The landmark of one base type of equipment.</summary>
    public sealed record EquipmentBackground(WimoEquipmentType type, SceneObject backgroundObject);

    /// <summary>The landmarks, of which one is shown at a time.</summary>
    public sealed class EquipmentBackgroundGroup
    {
        public List<EquipmentBackground> equipmentBackgrounds = [];
        public WimoEquipmentType currentActiveType;

        public WimoEquipmentType GetActiveType() => currentActiveType;

        public void SetBackground(WimoEquipmentType equipmentType, int islandID)
        {
            if (equipmentType == 0)
                return;
            currentActiveType = equipmentType;
            equipmentBackgrounds.ForEach(each => each.backgroundObject.SetActive(false));
            if (equipmentBackgrounds.Find(each => each.type == equipmentType) is not { backgroundObject: var shown })
                return;
            shown.SetActive(true);
            if (IslandDatabase.Instance.GetIslandArt(islandID) is { } art)
                shown.Find<EquipmentSprites>()?.Dress(art);
        }
    }
}
