/*
 * Checks two menu widgets by calling their methods directly on objects made here, without playing
 * through the menus.
 */
namespace Wimo.Tests;

public sealed class MenuWidgetTests : EngineTest
{
    [Fact]
    public void OnlyOneDownloadableEntryIsOpenAtATime()
    {
        var (first, second) = (Entry(), Entry());

        first.ToggleButton();
        second.ToggleButton();
        Assert.Equal("closed open", $"{first.state} {second.state}");
        // Opening the second entry sets "close" on the first one's animator, while the second has
        // not been told to close yet.
        Assert.Equal((true, false), (first.animator.GetBool("close"), second.animator.GetBool("close")));

        second.ToggleButton();
        Assert.Equal("closed closed", $"{first.state} {second.state}");

        DLCSceneSelectButtonView Entry() =>
            Load(new SceneObject()).Add(new DLCSceneSelectButtonView { animator = new SceneObject().Add<Animator>() });
    }

    [Fact]
    public void ADownloadableGamesTransitionGoesToTheNextButtonsOnly()
    {
        WimoButtonView[] buttons =
        [
            new() { MenuStateTriggerString = "Next" },
            new() { MenuStateTriggerString = "Back" },
        ];
        var (view, settings) = (new DLCTransitionProfileView { wimoButtons = [.. buttons] }, Transitions.Streamers());

        view.SetTransition(settings);
        // The null call must change nothing: the Next button keeps the settings given just before,
        // and the Back button is touched by neither call.
        view.SetTransition(null);

        Assert.Equal(
            [(true, settings), (false, null)],
            buttons.Select(each => (each.enableTransition, each.transitionSettings))
        );
    }
}
