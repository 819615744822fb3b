/*
 * Applies a MultiBarTransitionProfile to the seven streamers, their two overlay layers, the fill
 * and the icon, and raises the cover last so that no colour changes in view. CoverScenes fills the
 * fields.
 */
namespace WimoFramework.WimoGame;

/// <summary>Covers the screen with seven bars, each in its own colour, over a solid fill.</summary>
public sealed class MultiBarTransition : WimoTransition
{
    /// <summary>
    /// A is the leftmost streamer and G the rightmost.
    /// </summary>
    public required Image BarA;
    public required Image BarB;
    public required Image BarC;
    public required Image BarD;
    public required Image BarE;
    public required Image BarF;
    public required Image BarG;
    /// <summary>
    /// One overlay per streamer; each list takes a single shared colour, unlike the bars.
    /// </summary>
    public required List<Image> secondaryBars;
    public required List<Image> TertiaryBars;
    public required Graphic solidFillBar;
    public required Image barIcon;
    public required Transform pivot;

    public override void SetupAndStartTransition(TransitionSettings transitionSettings)
    {
        var profile = (MultiBarTransitionProfile)transitionSettings.transitionProfile!;
        // Set on every start, so the scale of an earlier profile does not linger.
        pivot.LocalScale = profile.barPivotScale;
        BarA.Color = profile.barAColor;
        BarB.Color = profile.barBColor;
        BarC.Color = profile.barCColor;
        BarD.Color = profile.barDColor;
        BarE.Color = profile.barEColor;
        BarF.Color = profile.barFColor;
        BarG.Color = profile.barGColor;
        Tint(secondaryBars, profile.SecondaryBarColor);
        Tint(TertiaryBars, profile.TertiaryBarColor);
        solidFillBar.Color = profile.solidFillColor;
        ShowIcon(barIcon, profile.barIconSprite, profile.loadingIconColor);
        Cover(true);
    }

    public override void SetTransitionType() => transitionType = TransitionType.MultiBars;
}
