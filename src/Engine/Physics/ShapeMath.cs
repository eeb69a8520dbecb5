/*
 * Computes where a ray enters a box or capsule, and how far and in which direction two such shapes
 * must be moved apart. Raycast and Penetration choose a routine by shape kind; the closest-point
 * helpers reduce a capsule to its inner segment plus a radius, and box tests rotate into the box's
 * own axes or project onto candidate axes. Nothing is stored between calls, so results depend only
 * on the shapes passed in, which must already match their transforms. Rigidbody.Resolve feeds the
 * normal and depth from Penetration straight into its position and velocity, so their sign and
 * scale matter to it.
 */
using System.Numerics;

namespace StickArena.Engine;

/// <summary>Ray and contact tests between world shapes (boxes and capsules, spheres being capsules).</summary>
internal static class ShapeMath
{
    /// <summary>
    /// Shared cutoff for values too near zero to divide by. Where it is compared with a squared
    /// length, it corresponds to a length of about 0.0003.
    /// </summary>
    private const float Tiny = 1e-7f;

    // ---- rays ----

    /// <summary>
    /// Entry point of a ray (unit <paramref name="dir"/>) into the shape within <paramref name="maxDistance"/>.
    /// A ray that starts inside the shape does not hit it.
    /// </summary>
    public static bool Raycast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        // Both routines rely on a unit direction, since they return the ray parameter as the
        // distance; PhysicsWorld.Raycast normalises it beforehand. An infinite maxDistance works,
        // because it is only used in a comparison.
        return s.Kind == ShapeKind.Box
            ? RayBox(s, origin, dir, maxDistance, out distance, out normal)
            : RayCapsule(s.A, s.B, s.Radius, origin, dir, maxDistance, out distance, out normal);
    }

    /// <summary>
    /// Slab test: in box space each axis limits the ray to an interval, and the ray hits where the
    /// three intervals overlap. With half extents 1, a ray from x = -5 along +X gets t1 = 4 and t2
    /// = 6, so the distance is 4 and the normal is -X.
    /// </summary>
    private static bool RayBox(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        // The conjugate is the inverse only for a unit quaternion, so the shape's rotation has to
        // be normalised.
        var inverse = Quaternion.Conjugate(s.Rotation);
        var o = Vector3.Transform(origin - s.Center, inverse);
        var d = Vector3.Transform(dir, inverse);
        var h = s.HalfExtents;
        // The comparisons include equality, so a ray starting exactly on the surface counts as
        // inside and reports no hit.
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z) return false;

        var tEnter = float.NegativeInfinity;
        var tExit = float.PositiveInfinity;
        var enterAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var oi = Component(o, axis);
            var di = Component(d, axis);
            var hi = Component(h, axis);
            // A ray parallel to this pair of faces never crosses them: it either lies outside the
            // slab and misses, or the axis sets no limit. Skipping the axis also avoids dividing
            // by almost zero.
            if (MathF.Abs(di) < Tiny)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            // The latest entry over the axes is the real one, and its axis names the face that was
            // hit.
            if (t1 > tEnter) { tEnter = t1; enterAxis = axis; }
            if (t2 < tExit) tExit = t2;
            if (tEnter > tExit) return false;
        }
        // A negative entry means the box lies behind the origin, as starts inside were already
        // rejected.
        if (enterAxis < 0 || tEnter < 0f || tEnter > maxDistance) return false;
        var local = Vector3.Zero;
        // The face that was entered looks against the ray, so the normal takes the opposite sign
        // of the direction on that axis.
        SetComponent(ref local, enterAxis, Component(d, enterAxis) > 0f ? -1f : 1f);
        normal = Vector3.Transform(local, s.Rotation);
        distance = tEnter;
        return true;
    }

    /// <summary>
    /// Tries the cylindrical side first, then the round ends. For a = (0,0,0), b = (0,2,0), r = 0.5
    /// and a ray from (-3,1,0) along +X, qa = 4, qb = -12, qc = 35 and h = 4, so body = (12 - 2) /
    /// 4 = 2.5, which is the point x = -0.5.
    /// </summary>
    private static bool RayCapsule(Vector3 a, Vector3 b, float r, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        if (Vector3.DistanceSquared(origin, ClosestOnSegment(origin, a, b)) <= r * r) return false;

        var ba = b - a;
        var baba = Vector3.Dot(ba, ba);
        float t;
        // A segment of almost no length is a sphere, and the cylinder terms below would degenerate
        // for it.
        if (baba < Tiny)
        {
            if (!RaySphere(a, r, origin, dir, out t)) return false;
        }
        else
        {
            var oa = origin - a;
            var bard = Vector3.Dot(ba, dir);
            var baoa = Vector3.Dot(ba, oa);
            var rdoa = Vector3.Dot(dir, oa);
            var oaoa = Vector3.Dot(oa, oa);
            // The quadratic for an infinite cylinder, scaled by baba so that the axis need not be
            // normalised. qa approaches zero when the ray runs along the axis; then only the ends
            // can be hit.
            var qa = baba - bard * bard;
            var qb = baba * rdoa - baoa * bard;
            var qc = baba * oaoa - baoa * baoa - r * r * baba;
            var h = qb * qb - qa * qc;
            t = float.NaN;
            if (qa > Tiny && h >= 0f)
            {
                var body = (-qb - MathF.Sqrt(h)) / qa;
                // Position along the axis, scaled by its length: 0 is a and baba is b. Outside
                // that range the ray meets the infinite cylinder beyond the capsule's side, and
                // the result stays NaN so that the ends are tried.
                var y = baoa + body * bard;
                if (y > 0f && y < baba) t = body;
            }
            if (float.IsNaN(t))
            {
                // The body missed: the nearer of the two end spheres.
                var hitA = RaySphere(a, r, origin, dir, out var ta);
                var hitB = RaySphere(b, r, origin, dir, out var tb);
                if (!hitA && !hitB) return false;
                t = hitA && hitB ? MathF.Min(ta, tb) : hitA ? ta : tb;
            }
        }
        if (t < 0f || t > maxDistance) return false;
        var point = origin + dir * t;
        // Measuring from the nearest point on the segment gives the right normal for both the side
        // and the ends.
        normal = Mathf.SafeNormalize(point - ClosestOnSegment(point, a, b));
        distance = t;
        return true;
    }

    /// <summary>
    /// Solves the sphere quadratic with its leading coefficient taken as 1, which holds only for a
    /// unit direction. It takes the nearer root, and a negative one gives false; t is meaningful
    /// only when the result is true.
    /// </summary>
    private static bool RaySphere(Vector3 center, float r, Vector3 origin, Vector3 dir, out float t)
    {
        var oc = origin - center;
        var b = Vector3.Dot(oc, dir);
        var c = Vector3.Dot(oc, oc) - r * r;
        var h = b * b - c;
        t = 0f;
        if (h < 0f) return false;
        t = -b - MathF.Sqrt(h);
        return t >= 0f;
    }

    // ---- closest points ----

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = Vector3.Dot(ab, ab);
        if (lengthSquared < Tiny) return a;
        // Clamping the projection keeps the point between the ends: a raw value of 1.4 becomes 1,
        // which is b.
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of two segments p1-q1 and p2-q2.</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < Tiny && e < Tiny)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a < Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // Parallel segments have no unique closest pair, so s starts at 0 and t is derived
                // from it.
                s = denominator > Tiny ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Once t is clamped to an end of the second segment, s no longer fits and is
                // solved again for that end. For (0,0,0)-(2,0,0) and (1,1,0)-(1,3,0), t comes out
                // as -0.5 and becomes 0, s is 0.5, and the points are (1,0,0) and (1,1,0).
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// Closest points between a segment and a box centred at the origin with half extents <paramref name="h"/>
    /// (box space). Alternating projection: both sets are convex, so it settles on the closest pair.
    /// </summary>
    private static void ClosestSegmentBoxLocal(Vector3 p0, Vector3 p1, Vector3 h, out Vector3 onSegment, out Vector3 onBox)
    {
        // Starting from the segment point nearest the box centre lets a segment that passes
        // through the centre region begin inside the box, where both points coincide at once.
        var p = ClosestOnSegment(Vector3.Zero, p0, p1);
        var q = Vector3.Clamp(p, -h, h);
        for (var i = 0; i < 12; i++)
        {
            var next = ClosestOnSegment(q, p0, p1);
            var moved = Vector3.DistanceSquared(next, p);
            p = next;
            q = Vector3.Clamp(p, -h, h);
            // Stops when a round moves the point by less than 1e-6; otherwise 12 rounds bound the
            // cost.
            if (moved < 1e-12f) break;
        }
        onSegment = p;
        onBox = q;
    }

    // ---- contacts ----

    /// <summary>
    /// Whether <paramref name="a"/> and <paramref name="b"/> overlap; <paramref name="normal"/> is the direction to
    /// move <paramref name="a"/> by <paramref name="depth"/> to separate them.
    /// </summary>
    public static bool Penetration(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        if (a.Kind == ShapeKind.Capsule && b.Kind == ShapeKind.Capsule) return CapsuleCapsule(a, b, out normal, out depth);
        if (a.Kind == ShapeKind.Capsule) return CapsuleBox(a, b, out normal, out depth);
        if (b.Kind == ShapeKind.Capsule)
        {
            // CapsuleBox answers with the direction to move the capsule, which is b here, so the
            // normal is flipped to move a instead.
            var hit = CapsuleBox(b, a, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return BoxBox(a, b, out normal, out depth);
    }

    public static bool Overlaps(in WorldShape a, in WorldShape b) => Penetration(a, b, out _, out _);

    private static bool CapsuleCapsule(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        ClosestSegmentSegment(a.A, a.B, b.A, b.B, out var ca, out var cb);
        var delta = ca - cb;
        var distance = delta.Length();
        depth = a.Radius + b.Radius - distance;
        if (depth <= 0f)
        {
            normal = Vector3.Zero;
            return false;
        }
        // When the two segments cross there is no direction between the closest points, and
        // dividing by the distance would give NaN.
        normal = distance > 1e-6f ? delta / distance : FallbackNormal(a.Center - b.Center);
        return true;
    }

    private static bool CapsuleBox(in WorldShape capsule, in WorldShape box, out Vector3 normal, out float depth)
    {
        var inverse = Quaternion.Conjugate(box.Rotation);
        var p0 = Vector3.Transform(capsule.A - box.Center, inverse);
        var p1 = Vector3.Transform(capsule.B - box.Center, inverse);
        var h = box.HalfExtents;
        ClosestSegmentBoxLocal(p0, p1, h, out var onSegment, out var onBox);
        var delta = onSegment - onBox;
        var distance = delta.Length();
        // Here the capsule's segment is outside the box, so only its radius can overlap. At a
        // distance near zero, delta gives no usable direction and the faces decide instead.
        if (distance > 1e-5f)
        {
            depth = capsule.Radius - distance;
            if (depth <= 0f)
            {
                normal = Vector3.Zero;
                return false;
            }
            normal = Vector3.Transform(delta / distance, box.Rotation);
            return true;
        }
        // The segment reaches into the box: push out through the face that needs the least travel.
        depth = float.PositiveInfinity;
        var local = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var lo = MathF.Min(Component(p0, axis), Component(p1, axis));
            var hi = MathF.Max(Component(p0, axis), Component(p1, axis));
            var extent = Component(h, axis);
            // Travel needed to bring the segment's lowest point, plus the radius, past the upper
            // face; down mirrors it. With extent 1, a segment from 0.5 to 2 and radius 0.3, up is
            // 0.8 and down is 3.3.
            var up = extent - lo + capsule.Radius;
            var down = hi + extent + capsule.Radius;
            if (up < depth) { depth = up; local = Axis(axis, 1f); }
            if (down < depth) { depth = down; local = Axis(axis, -1f); }
        }
        normal = Vector3.Transform(local, box.Rotation);
        return true;
    }

    /// <summary>
    /// Separating axis test: two boxes are apart if their projections are disjoint on one of 15
    /// axes, and otherwise the axis of least overlap gives the push. Two boxes with half extents
    /// 0.5 and centres 0.8 apart on X overlap by 0.2 there and by 1 on Y and Z, so the depth is 0.2
    /// along X.
    /// </summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        Span<Vector3> axesA = [Vector3.Transform(Vector3.UnitX, a.Rotation), Vector3.Transform(Vector3.UnitY, a.Rotation), Vector3.Transform(Vector3.UnitZ, a.Rotation)];
        Span<Vector3> axesB = [Vector3.Transform(Vector3.UnitX, b.Rotation), Vector3.Transform(Vector3.UnitY, b.Rotation), Vector3.Transform(Vector3.UnitZ, b.Rotation)];
        var between = a.Center - b.Center;
        depth = float.PositiveInfinity;
        normal = Vector3.UnitY;
        for (var i = 0; i < 15; i++)
        {
            Vector3 axis = i switch
            {
                < 3 => axesA[i],
                < 6 => axesB[i - 3],
                _ => Vector3.Cross(axesA[(i - 6) / 3], axesB[(i - 6) % 3]),
            };
            var lengthSquared = axis.LengthSquared();
            // The cross product of parallel edges has almost no length and cannot be normalised;
            // the face axes cover that case.
            if (lengthSquared < 1e-8f) continue;
            axis /= MathF.Sqrt(lengthSquared);
            // Half the length of each box's projection on the axis, summed from its three half
            // extents.
            var ra = a.HalfExtents.X * MathF.Abs(Vector3.Dot(axesA[0], axis)) + a.HalfExtents.Y * MathF.Abs(Vector3.Dot(axesA[1], axis)) + a.HalfExtents.Z * MathF.Abs(Vector3.Dot(axesA[2], axis));
            var rb = b.HalfExtents.X * MathF.Abs(Vector3.Dot(axesB[0], axis)) + b.HalfExtents.Y * MathF.Abs(Vector3.Dot(axesB[1], axis)) + b.HalfExtents.Z * MathF.Abs(Vector3.Dot(axesB[2], axis));
            var separation = Vector3.Dot(between, axis);
            var overlap = ra + rb - MathF.Abs(separation);
            if (overlap <= 0f)
            {
                normal = Vector3.Zero;
                depth = 0f;
                return false;
            }
            // Face axes win ties over edge axes, which gives steadier resting contacts.
            if (overlap < depth - (i >= 6 ? 1e-4f : 0f))
            {
                depth = overlap;
                // Pointing from b towards a makes the push separate the boxes rather than drive
                // them deeper.
                normal = separation >= 0f ? axis : -axis;
            }
        }
        return true;
    }

    /// <summary>
    /// Gives a unit vector in either case: along the line between the centres, or straight up when
    /// they coincide.
    /// </summary>
    private static Vector3 FallbackNormal(Vector3 hint) => hint.LengthSquared() > 1e-10f ? Vector3.Normalize(hint) : Vector3.UnitY;

    internal static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    private static void SetComponent(ref Vector3 v, int axis, float value)
    {
        switch (axis)
        {
            case 0: v.X = value; break;
            case 1: v.Y = value; break;
            default: v.Z = value; break;
        }
    }

    private static Vector3 Axis(int axis, float sign)
    {
        var v = Vector3.Zero;
        SetComponent(ref v, axis, sign);
        return v;
    }
}
