/*
 * Puts the profile's picture on the image before raising the cover, so it fades in with the right
 * content; a profile of another kind fails the cast.
 */
namespace WimoFramework.WimoGame;

/// <summary>Covers the screen with one picture.</summary>
public sealed class BackgroundTransition : WimoTransition
{
    public required Image backgroundImage;

    public override void SetupAndStartTransition(TransitionSettings transitionSettings)
    {
        backgroundImage.Sprite = ((BackgroundTransitionProfile)transitionSettings.transitionProfile!).backgroundSprite;
        Cover(true);
    }

    public override void SetTransitionType() => transitionType = TransitionType.Background;
}
