namespace WimoFramework.WimoGame;

/// <summary>The placement marker: a dashed and a solid square, whose colour tells whether it lies on a floor.</summary>
public sealed class ARTargetSpawnObject : Component
{
    public const string ValidState = nameof(ValidState);

    public Graphic dashedSquareMaterial = null!;
    public Graphic? solidSquareMaterial;
    public Color validPositionColor;
    public Color invalidPositionColor;
    public Animator animator = null!;
    public float solidSquareAlpha;

    private bool currentValidState;

    /// <summary>The drawing keeps its alpha.</summary>
    public static void SetMaterialColor(Graphic? material, Color colour) =>
        material?.Color = colour.WithAlpha(material.Alpha);

    public void SetValidState(bool value)
    {
        if (value == currentValidState)
            return;
        Paint(value ? validPositionColor : invalidPositionColor);
        animator.SetBool(ValidState, value);
        currentValidState = value;
    }

    public bool GetValidState() => currentValidState;

    public void Hide() => animator.SetTrigger(nameof(Hide));

    /// <summary>The alpha is always <see cref="solidSquareAlpha"/>, which the marker's clips animate.</summary>
    public void SetMaterialAlpha(Graphic? material, float alpha) => material?.Alpha = solidSquareAlpha;

    protected override void Start() => Paint(invalidPositionColor);

    protected override void Update() => SetMaterialAlpha(solidSquareMaterial, solidSquareAlpha);

    private void Paint(Color colour)
    {
        SetMaterialColor(dashedSquareMaterial, colour);
        SetMaterialColor(solidSquareMaterial, colour);
    }
}
