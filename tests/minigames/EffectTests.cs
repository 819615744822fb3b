/*
 * Steps small scenes and checks the state that the self-animating components leave behind. The
 * expected values follow from a step of a tenth of a second, which the rotation shows: 30 degrees
 * a second give 30 degrees in ten steps.
 */
namespace Wimo.Tests;

/// <summary>The components that animate without a clip.</summary>
public sealed class EffectTests : EngineTest
{
    [Fact]
    public void ABlendWaitsRunsOnceAtATimeAndGoesBackTheNextTime()
    {
        var animator = new Animator();
        var blend = new ProgramaticAnimationBase
        {
            isBlendTree = true,
            blendTreeAnimator = animator,
            animationTime = 1,
            startDelay = 0.5f,
        };
        Load(new SceneObject("Door").Having(animator, blend));
        Step();

        foreach (var (from, to) in ((float, float)[])[(0, 1), (1, 0)])
        {
            blend.StartRoutine(blend.AnimateObject());
            // The second start must change nothing; a run that queued or restarted would still be
            // busy at the last check.
            blend.StartRoutine(blend.AnimateObject());
            // Four steps end at 0.4 seconds, inside the delay of 0.5. Nine end at 0.9, part-way
            // through the blend, and nineteen at 1.9, past its end at 1.5.
            Step(4);
            Assert.Equal(from, animator.GetFloat("Blend"));
            Step(5);
            Assert.InRange(animator.GetFloat("Blend"), 0.25f, 0.75f);
            Step(10);
            Assert.Equal((to, false), (animator.GetFloat("Blend"), blend.objectAnimating));
        }
    }

    [Fact]
    public void SpinningGoesByTheSpeedAloneAndWavesRollDownByTheirUSpeed()
    {
        var water = new Image();
        var thing = new SceneObject("Thing");
        Load(thing.Having(water, new WaveScrollingTexture(), new RotateOverTime { axis = new(0, 0, 7), speed = 30 }));

        Step(10);

        // The axis gives only the direction: were its length of 7 to count, the angle would be
        // 210.
        Assert.Equal(30, thing.Transform.Angle, 0.1f);
        Assert.Equal(0.1f, water.TextureOffset.X, 0.02f);
        Assert.Equal(-0.9f, water.TextureOffset.Y, 0.02f);
    }

    [Fact]
    public void AStampEarnsNothingBeforeTheDeviceKnowsAnyIsland()
    {
        var stamp = new ObjectShake { view = new IntroView { WimoDevice = new WimoDevice() } };
        var medal = new SceneObject("Medal");
        Load(medal.Having(stamp));
        Step();

        stamp.ShakeDuration(1);
        Step(2);

        Assert.Equal((false, default), (stamp.isEnabled, medal.Transform.LocalPosition));
    }
}
