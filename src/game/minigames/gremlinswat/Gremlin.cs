namespace WimoFramework.WimoGame;

/// <summary>One burrow of the gremlin swat. The first contact counts, whether it becomes a tap or a drag.</summary>
public sealed class Gremlin(GremlinSwat gremlinSwat) : Component, IPressHandler, IDragHandler
{
    public const string Shown = "Enabled";

    public ParticleEmitter stars = null!;

    /// <summary>Takes pointers only while the gremlin is out, so that an empty burrow shields none behind it.</summary>
    public HitArea reach = null!;

    private Animator animator = null!;

    public bool IsShown
    {
        get => animator.GetBool(Shown);
        set
        {
            animator.SetBool(Shown, value);
            reach.RaycastTarget = value;
        }
    }

    public void Bonk()
    {
        IsShown = false;
        stars.Play();
    }

    public void OnPointerDown(PointerEvent pointer) => gremlinSwat.SwattedGremlin(this);

    public void OnBeginDrag(PointerEvent pointer) => gremlinSwat.SwattedGremlin(this);

    protected override void Awake() => animator = Object.Get<Animator>();

    protected override void OnDisable() => IsShown = false;
}
