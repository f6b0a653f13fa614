using System.Numerics;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// What a worker walks to sweep his plot, on average over every order his patrol can shuffle the check
/// points into, each as likely: he heads for each point in turn and stops <c>arrival</c> short of it,
/// marks every point that comes within <c>reach</c> of him on the way, and turns for the plot's centre
/// the moment the last one is marked. Worked out exactly, on the plane, with the centre at the origin.
/// </summary>
internal readonly record struct SweepWalk(double Metres, double Legs)
{
    /// <summary>Above this many check points the orders are too many to walk through.</summary>
    public const int MaxPoints = 12;

    /// <summary>From <paramref name="start"/> until the walk reaches the centre, and the targets reached on the way, the centre one included.</summary>
    public static SweepWalk Expected(IReadOnlyList<Vector2> points, Vector2 start, float reach, float arrival)
    {
        if (points.Count > MaxPoints)
        {
            throw new ArgumentException($"A sweep of {points.Count} check points is more than {MaxPoints}.", nameof(points));
        }

        var walk = new Walker(points, reach, arrival);
        var all = (1 << points.Count) - 1;
        var marked = walk.MarkedAt(start);
        return marked == all ? walk.ToCentre(start, 0) : walk.From(-1, start, marked, all);
    }

    private sealed class Walker(IReadOnlyList<Vector2> points, float reach, float arrival)
    {
        private readonly Dictionary<long, SweepWalk> known = new();
        private readonly int all = (1 << points.Count) - 1;

        public int MarkedAt(Vector2 at)
        {
            var marked = 0;
            for (var i = 0; i < points.Count; i++)
            {
                if (Vector2.Distance(at, points[i]) < reach)
                {
                    marked |= 1 << i;
                }
            }

            return marked;
        }

        /// <summary>The rest of the walk from <paramref name="at"/>, the point reached last (-1 for the start), with the next target drawn from <paramref name="left"/>.</summary>
        public SweepWalk From(int last, Vector2 at, int marked, int left)
        {
            var key = (long)(last + 1) | ((long)marked << 5) | ((long)left << (5 + MaxPoints));
            if (known.TryGetValue(key, out var walk))
            {
                return walk;
            }

            if (left == 0)
            {
                // Every point visited and one still unmarked: the plot never reports clean, and he never drills.
                return new SweepWalk(double.PositiveInfinity, 0);
            }

            double metres = 0, legs = 0;
            var choices = 0;
            for (var next = 0; next < points.Count; next++)
            {
                if ((left & (1 << next)) == 0)
                {
                    continue;
                }

                choices++;
                var leg = Leg(at, points[next], marked, out var markedAfter, out var doneAt);
                SweepWalk rest;
                if (markedAfter == all)
                {
                    rest = ToCentre(at + Direction(at, points[next]) * doneAt, doneAt);
                }
                else
                {
                    var after = From(next, points[next], markedAfter, left & ~(1 << next));
                    rest = new SweepWalk(leg + after.Metres, 1 + after.Legs);
                }

                metres += rest.Metres;
                legs += rest.Legs;
            }

            walk = new SweepWalk(metres / choices, legs / choices);
            known[key] = walk;
            return walk;
        }

        /// <summary>The walk to the centre from where the last point was marked, after <paramref name="walked"/> metres of the leg.</summary>
        public SweepWalk ToCentre(Vector2 from, double walked) => new(walked + Math.Max(from.Length() - arrival, 0f), 1);

        private static Vector2 Direction(Vector2 from, Vector2 to)
        {
            var length = Vector2.Distance(from, to);
            return length > 1e-6f ? (to - from) / length : Vector2.Zero;
        }

        /// <summary>
        /// Walks from <paramref name="from"/> toward <paramref name="to"/>, stopping short of it; returns the
        /// metres walked, what is marked then, and how far along the leg the last point got marked.
        /// </summary>
        private float Leg(Vector2 from, Vector2 to, int marked, out int markedAfter, out float doneAt)
        {
            var walked = MathF.Max(Vector2.Distance(from, to) - arrival, 0f);
            var along = Direction(from, to);
            markedAfter = marked;
            doneAt = 0f;
            for (var i = 0; i < points.Count; i++)
            {
                if ((marked & (1 << i)) != 0)
                {
                    continue;
                }

                // The first moment the point comes within reach, if it does before he stops.
                var offset = points[i] - from;
                var ahead = Vector2.Dot(offset, along);
                var aside = offset.LengthSquared() - ahead * ahead;
                var chord = reach * reach - aside;
                if (chord <= 0f)
                {
                    continue;
                }

                var half = MathF.Sqrt(chord);
                var enters = MathF.Max(ahead - half, 0f);
                if (enters <= walked && ahead + half >= 0f)
                {
                    markedAfter |= 1 << i;
                    doneAt = MathF.Max(doneAt, enters);
                }
            }

            return walked;
        }
    }
}
