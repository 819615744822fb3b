using static WimoFramework.WimoGame.Kit;

namespace Wimo.Tests;

public sealed class HelpBubbleTests : Household
{
    [Fact]
    public void ADelayedBubbleIgnoresRequestsUntilItIsShownButNotOnceItsWaitWasCutShort()
    {
        LaunchToMenu();
        var bubble = new NewBubble
        {
            isEnabled = true,
            enableDelayMin = 1,
            enableDelayMax = 3,
        };
        var holder = OnMenu(Group("Bubble").Having(new Animator(), bubble));

        bubble.SetActive(true);
        Game.Wait(0.9f);
        Assert.False(bubble.BubbleActivated);
        Game.WaitUntil(() => bubble.BubbleActivated, 2.2f);

        holder.SetActive(false);
        holder.SetActive(true);
        holder.SetActive(false);
        bubble.ResetEnableDelay();
        holder.SetActive(true);
        Assert.True(bubble.BubbleActivated);
    }

    [Fact]
    public void ABubbleOnAToggleKeepsFollowingIt()
    {
        LaunchToMenu();
        var bubble = new NewBubble { isEnabled = true, shouldChangeWithParentToggle = true };
        var control = OnMenu(Switch("Switch").With(Group("Bubble").Having(new Animator(), bubble)));
        control.SetActive(false);
        control.SetActive(true);

        Game.Press(control);
        Assert.False(bubble.BubbleActivated);
        Game.Press(control);
        Assert.True(bubble.BubbleActivated);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GroupsAndTipsFollowTheSettingUnlessForced(bool helpIsOn)
    {
        LaunchToMenu(device => device.HelpBubblesEnabled = helpIsOn);
        var (group, forced) = (new Animator(), new Animator());
        OnMenu(Group("Group").Having(group, new HelpBubblesGroupView { animator = group }));
        OnMenu(
            Group("Forced")
                .Having(
                    forced,
                    new HelpBubblesGroupView
                    {
                        animator = forced,
                        overrideBubble = true,
                        overrideValue = true,
                    }
                )
        );
        var tip = OnMenu(Group("Tip").Having(new BubbleTipComponentView { bubble = new NewBubble() }));
        Game.Step();

        Assert.Equal((helpIsOn, true, helpIsOn), (group.GetBool("Enabled"), forced.GetBool("Enabled"), tip.IsActive));
    }

    private static SceneObject OnMenu(SceneObject widget) => Scenes.Find(WimoScene.Intro)!.Spawn(widget);
}
