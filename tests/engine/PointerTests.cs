/*
 * Sends simulated finger events to a loaded screen and checks which buttons heard a click. Every
 * button appends its name to Calls, so the text from Heard shows both who was clicked and that
 * nobody else was. A test adds its objects to the shared screen before it touches World.Input,
 * then steps frames so that the events take effect.
 */
namespace Wimo.Tests;

public sealed class PointerTests : EngineTest
{
    private readonly SceneObject screen;

    public PointerTests() => screen = Load(Kit.Surface("Screen", 0));

    [Theory]
    [InlineData("nothing", "front")]
    [InlineData("not blocking", "back")]
    [InlineData("not interactable", "")]
    [InlineData("raycaster off", "")]
    [InlineData("masked away", "back")]
    [InlineData("sorted behind", "back")]
    public void A_click_within_one_frame_reaches_the_frontmost_button_that_takes_it(string change, string expected)
    {
        var group = new CanvasGroup
        {
            BlocksRaycasts = change != "not blocking",
            Interactable = change != "not interactable",
        };
        // The holder is 20 wide and its button 200, so the point 50, 50 hits the button but lies
        // outside the holder. That matters only while the mask is enabled.
        var holder = Kit.Group("Holder", NewButton("front"))
            .Sized(20)
            .Having(
                group,
                new Mask { Enabled = change == "masked away" },
                new Canvas { SortOrder = change == "sorted behind" ? -1 : 0 }
            );
        screen.With(NewButton("back"), holder);
        screen.Get<Raycaster>().Enabled = change != "raycaster off";

        World.Input.Press(0, At(50, 50));
        World.Input.Release(0, At(50, 50));
        Step(2);
        Assert.Equal(expected, Heard());
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_to_its_end_and_does_not_click_the_row_under_the_finger()
    {
        var list = Kit.Column(0, NewButton("first"), NewButton("second"), NewButton("third"));
        screen.With(Kit.Scroller(200, 200, list));

        World.Input.Press(3, At(0, -80));
        foreach (var y in new[] { -40, 900 })
        {
            Step();
            World.Input.Move(3, At(0, y));
        }
        World.Input.Release(3, At(0, 900));
        Step(4);
        Assert.Equal("", Heard());
        // Three rows of 200 make 600 in a window of 200, so the end lies at 400, however far past
        // it the finger goes.
        Assert.Equal(400, list.Transform.AnchoredPosition.Y, 0.1f);
    }

    private Vector2 At(float x, float y) => World.Display.FromDesign(new(x, y));

    private SceneObject NewButton(string name) =>
        Kit.Group(name).Sized(200).TakesPointers().Having(new Button()).OnClick(() => Calls.Add(name));
}
