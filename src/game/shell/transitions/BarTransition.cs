/*
 * Colours three lists of bars and an icon from a BarTransitionProfile, then raises the cover, so
 * the bars come in already tinted. TransitionView matches a profile to a transition by type, which
 * is what keeps the cast valid.
 */
namespace WimoFramework.WimoGame;

/// <summary>Covers the screen with three sets of tinted bars and an icon.</summary>
public sealed class BarTransition : WimoTransition
{
    public required List<Image> barsA;
    public required List<Image> barsB;
    public required List<Image> barsC;
    public required Image barIcon;

    public override void SetupAndStartTransition(TransitionSettings transitionSettings)
    {
        var profile = (BarTransitionProfile)transitionSettings.transitionProfile!;
        Tint(barsA, profile.mainColor);
        Tint(barsB, profile.secondaryColor);
        Tint(barsC, profile.tertiaryColor);
        ShowIcon(barIcon, profile.barIconSprite, profile.loadingIconColor);
        Cover(true);
    }

    public override void SetTransitionType() => transitionType = TransitionType.Bars;
}
