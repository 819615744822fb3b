/*
 * Checks the helper components of AR scenes one at a time: zones that show things to the camera, a
 * collider that stays upright, an animator snapshot, a floating object and a camera that draws
 * into a material. Each test loads objects into the engine that EngineTest provides, advances it
 * with Step and reads the resulting state. The zone tests share Zone, Body and Walk: Walk moves a
 * body along the x axis and records after each step whether a watched object is shown.
 */
namespace Wimo.Tests;

public sealed class ARObjectTests : EngineTest
{
    [Fact]
    public void PartsShowWhileTheCameraIsInEitherZoneOnceTheyAreAllowedTo()
    {
        var part = Load(new SceneObject());
        var lobby = new ARObjectBase { disableableObj = [part], notYetVis = true };
        // The two zones overlap: 0.75 lies in both, 2 only in the second, 0 only in the first and
        // 9 in neither. Both report to the same lobby.
        lobby.visible = [Zone(0, new InSideVisible { lobby = lobby }), Zone(1.5f, new InSideVisible { lobby = lobby })];
        var camera = Body().Having(new CameraColiderAllwaysDown());
        part.SetActive(false);

        // The camera stands in the first zone, yet the part stays hidden because notYetVis is
        // still set; SetObjectActive lifts that.
        Assert.Equal([false], Walk(camera, part, 0));
        lobby.SetObjectActive();
        Assert.Equal([true, true, false, true, false], Walk(camera, part, 0.75f, 2, 9, 0, 9));
        // The camera was left at 9, so this body is alone in the zone. It lacks
        // CameraColiderAllwaysDown and must therefore not show the part.
        Assert.Equal([false], Walk(Body(), part, 0));
    }

    [Theory]
    [InlineData(true, new[] { true, true, true, false })]
    [InlineData(false, new[] { true, true, false, false })]
    public void ZonesCountAsOneOnlyWhenTheyAreToldTo(bool together, bool[] expected)
    {
        var (inside, outside) = (Load(new SceneObject()), Load(new SceneObject()));
        // The null among the inactive objects has to be passed over without an error when the
        // camera enters.
        Zone(
            0,
            new ObjectVisible
            {
                ObjectState = [inside],
                inactiveObj = [outside, null],
                hasMltipleCollieder = together,
            }
        );
        Zone(1.5f, new ObjectVisible { hasMltipleCollieder = together });
        var camera = Body().Having(new CameraColiderAllwaysDown());

        // At 2 the camera has left the first zone but not the second. Counted together, inside
        // stays shown until 9; counted apart, it is already hidden at 2.
        Assert.Equal(expected, Walk(camera, inside, 0, 0.75f, 2, 9));
        // Back in the first zone, outside is hidden if the zones count as one and shown if they do
        // not.
        Assert.Equal([!together], Walk(camera, outside, 0));
    }

    [Fact]
    public void TheCamerasColliderKeepsOnlyItsHeading()
    {
        var body = new SceneObject().Having(new CameraColiderAllwaysDown());
        // The parent is tilted on three axes, and the child must undo the 50 and the 20 while
        // keeping the 130.
        Load(new SceneObject("", body)).Transform.Rotation = Maths.Euler(50, 130, 20);
        Step();
        Assert.True(Vector3.Distance(body.Transform.Rotation.EulerAngles(), new(0, 130, 0)) < 0.01);
    }

    [Fact]
    public void AStateMachineGoesOnWhereItWasSwitchedOff()
    {
        var graph = new AnimatorGraph { Declared = { new("Size", ParameterKind.Float) } };
        var (shut, open) = (graph.State("Shut"), graph.State("Open", new Clip(2)));
        // Leaving Shut takes both conditions, Wanted and three Keys.
        graph.From(shut).When("Wanted").When("Keys", 3).To(open);
        // The Slam trigger only takes effect at the end of Open's clip, so it is still pending
        // when the door is switched off halfway.
        graph.From(open).On("Slam").AtEnd().To(graph.State("Slammed"));
        var animator = new Animator(graph);
        var snapshot = new ARAnimationBase { animator = animator };
        var door = Load(new SceneObject().Having(animator, snapshot));
        animator.SetBool("Wanted", true);
        animator.SetInteger("Keys", 3);
        animator.SetFloat("Size", 0.5f);
        animator.SetTrigger("Slam");
        Step(11);

        // The snapshot has to be taken while the object is still active, before SetActive(false)
        // stops the animator.
        snapshot.OnAnimDisable();
        door.SetActive(false);
        door.SetActive(true);
        Step();
        Assert.Equal(
            ("Open", true, 3, 0.5f),
            (animator.State!.Name, animator.GetBool("Wanted"), animator.GetInteger("Keys"), animator.GetFloat("Size"))
        );
        Assert.Equal(0.5, animator.NormalizedTime, 0.06);
        // The stored parameters are used up by the restore, so the next switch-off begins with an
        // empty list.
        Assert.Empty(snapshot.parms);
        // Reaching Slammed proves that the pending trigger survived too, along with the playing
        // time.
        Step(12);
        Assert.True(animator.IsIn("Slammed"));
    }

    [Fact]
    public void AnObjectFloatsToItsTargetAndIsPutBack()
    {
        var target = Load(new SceneObject().At(3, 4).Turned(40));
        var floating = new ARUnlock { targetCameraTransform = target.Transform };
        var home = Load(new SceneObject("", new SceneObject().Having(floating)).At(-5, 0).Scaled(2));
        Step();

        floating.ChaseTarget();
        Step();
        // One step covers 40 percent of the way: from -5 towards 3 that is 3.2 of 8 units, which
        // gives -1.8.
        Assert.Equal(-1.8, floating.Transform.Position.X, 0.01);
        Step(30);
        Assert.Equal(40, floating.Transform.Rotation.EulerAngles().Z, 0.01);
        floating.Reset();
        Step();
        // After Reset the object is back on its parent, with its own scale of 1 although the
        // parent is scaled by 2.
        Assert.Equal(
            (home.Transform.Position, 1, 0),
            (floating.Transform.Position, floating.Transform.Scale, floating.Transform.Angle)
        );
    }

    [Fact]
    public void AMaterialShowsWhatASecondCameraSees()
    {
        var plate = new Plate { Color = Theme.Coral };
        var camera = new Camera { Picture = Load(new SceneObject().Having(new Canvas(), plate)) };
        var material = new Material(new Shader("_MainTex"));
        Load(
            new SceneObject().Having(
                camera,
                new RenderTextureGeneration { ObjectCam = camera, ObjectMaterial = material }
            )
        );
        Step();
        // The colour changes after the last step, and the read below must still return it, so the
        // texture has to be drawn again when it is read.
        plate.Color = Color.FromBytes(1, 2, 3);

        var shown = material.Textures["_MainTex"].Read()!;
        Assert.Equal((1024, new Pixel(1, 2, 3)), (shown.Width, shown[1000, 1000]));
    }

    private T Zone<T>(float x, T zone)
        where T : CameraZone =>
        Load(new SceneObject().At(x).Having(new BoxCollider3D(new(2)) { IsTrigger = true })).Add(zone);

    /// <summary>
    /// Starts at 9, outside the zones that the tests set up, so that the first move to a zone
    /// counts as entering it.
    /// </summary>
    private SceneObject Body() => Load(new SceneObject().At(9).Having(new BoxCollider3D(new(0.1f))));

    /// <summary>Whether an object is shown at each place that a body is put.</summary>
    private List<bool> Walk(SceneObject body, SceneObject watched, params float[] places) =>
        [
            .. places.Select(x =>
            {
                // Zones notice a move only when the engine steps, so reading ActiveSelf without
                // the step would give the previous place's result.
                body.At(x);
                Step();
                return watched.ActiveSelf;
            }),
        ];
}
