using nkast.Aether.Physics2D.Collision;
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
            if (!rig.IsMoving)
                continue;
            var wayBack = rig.From - rig.Body.Position.ToVector();
            var swept = new AABB(bounds.LowerBound + wayBack.ToAether(), bounds.UpperBound + wayBack.ToAether());
            var end = bounds;
            swept.Combine(ref end);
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

    private static bool CanMeet(Fixture a, Fixture b) =>
        a.Body != b.Body
        && (a.IsSensor || b.IsSensor)
        && (a.CollisionGroup == 0 || a.CollisionGroup != b.CollisionGroup);

    private static bool Met(Fixture mover, Fixture other, Vector2 wayBack, int samples)
    {
        var (end, otherPose) = (mover.Body.GetTransform(), other.Body.GetTransform());
        for (var i = 0; i < samples; i++)
        {
            var pose = new Pose(end.p + (wayBack * i / samples).ToAether(), end.q);
            if (Collision.TestOverlap(mover.Shape, 0, other.Shape, 0, ref pose, ref otherPose))
                return true;
        }
        return false;
    }
}
