/*
 * Notes the pairs of overlapping fixtures in which at least one is a sensor, looking along the
 * path that a moving body took in the step. Find records each fixture's bounds where the step left
 * it, then tries moving fixtures against all recorded ones, cheapest test first: swept bounds,
 * CanMeet, then Met, which calls Overlap for each sample. Simulation2D runs it after the world's
 * step and before the rigs' EndStep, and announces the pairs later.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Pose = nkast.Aether.Physics2D.Common.Transform;

namespace Wimo.Engine;

/// <summary>
/// Finds the triggers that moving bodies have met. The library's own sensors need a dynamic body and look only at where
/// a step ends, so a finger's quick slash would pass through a leaf unnoticed.
/// </summary>
internal sealed class TriggerFinder2D
{
    private const int MostSamples = 64;

    private readonly List<(Rig2D Rig, Fixture Fixture, AABB Bounds)> outlines = [];

    public void Find(List<Rig2D> rigs, Meetings<Collider2D, ITriggerListener2D> meetings)
    {
        outlines.Clear();
        foreach (var rig in rigs)
        {
            var pose = rig.Body.GetTransform();
            foreach (var fixture in rig.Body.FixtureList)
            {
                fixture.Shape.ComputeAABB(out var bounds, ref pose, 0);
                outlines.Add((rig, fixture, bounds));
            }
        }

        foreach (var (rig, fixture, bounds) in outlines)
        {
            // A still rig starts no search, but its outlines stay in the list for moving ones to
            // hit.
            if (!rig.IsMoving)
                continue;
            var wayBack = rig.From - rig.Body.Position.ToVector();
            // The end bounds shifted back to the start; joined with the end bounds, they enclose
            // the straight path between.
            var swept = new AABB(bounds.LowerBound + wayBack.ToAether(), bounds.UpperBound + wayBack.ToAether());
            var end = bounds;
            swept.Combine(ref end);
            // Up to the cap, samples lie at most half the box's shorter side apart: a 1 by 2 box
            // that moved 3 gets 3 / 0.5 = 6.
            var samples = (int)
                Math.Clamp(MathF.Ceiling(wayBack.Length() / MathF.Min(end.Extents.X, end.Extents.Y)), 1, MostSamples);

            foreach (var other in outlines)
            {
                var otherBounds = other.Bounds;
                if (
                    AABB.TestOverlap(ref swept, ref otherBounds)
                    && CanMeet(fixture, other.Fixture)
                    && Met(fixture, other.Fixture, wayBack, samples)
                )
                    meetings.Note((Collider2D)fixture.Tag, (Collider2D)other.Fixture.Tag);
            }
        }
    }

    /// <summary>
    /// Two fixtures in the same nonzero group never meet; group 0 excludes nothing.
    /// </summary>
    private static bool CanMeet(Fixture a, Fixture b) =>
        a.Body != b.Body
        && (a.IsSensor || b.IsSensor)
        && (a.CollisionGroup == 0 || a.CollisionGroup != b.CollisionGroup);

    private static bool Met(Fixture mover, Fixture other, Vector2 wayBack, int samples)
    {
        var (end, otherPose) = (mover.Body.GetTransform(), other.Body.GetTransform());
        for (var i = 0; i < samples; i++)
        {
            // Goes backwards from the end pose: of 6 samples, the last is 5/6 of the way back.
            var pose = new Pose(end.p + (wayBack * i / samples).ToAether(), end.q);
            if (Overlap(mover.Shape, pose, other.Shape, otherPose))
                return true;
        }
        return false;
    }

    private static bool Overlap(Shape a, Pose poseOfA, Shape b, Pose poseOfB)
    {
        // The test for any two shapes allocates; those for the usual pairs do not.
        var contact = new Manifold();
        // The library's test takes the polygon first, so this pair is swapped.
        if (a is CircleShape && b is PolygonShape)
            return Overlap(b, poseOfB, a, poseOfA);
        if (a is PolygonShape polygon && b is CircleShape circle)
            Collision.CollidePolygonAndCircle(ref contact, polygon, ref poseOfA, circle, ref poseOfB);
        else if (a is PolygonShape first && b is PolygonShape second)
            Collision.CollidePolygons(ref contact, first, ref poseOfA, second, ref poseOfB);
        else
            return Collision.TestOverlap(a, 0, b, 0, ref poseOfA, ref poseOfB);
        return contact.PointCount > 0;
    }
}
