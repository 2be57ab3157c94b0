/*
 * Finds a route between two spots and appends its points to a list. When the end is not in
 * straight view, FindCorridor runs A* over the patches and leaves the chosen portals in _corridor,
 * PullString bends a taut line through them into _corners, and Find then drops the corners that
 * can be seen past. These buffers are fields that each search reuses, so an instance can run only
 * one search at a time.
 */
namespace Fenwick.Engine.Navigation;

/// <summary>Finds a corridor of patches with A* and pulls a string through it.</summary>
internal sealed class NavSearch(NavGrid grid, NavPatches patches)
{
    /// <summary>A little greed spares most of the search, and the string pulling hides what it costs.</summary>
    private const float HeuristicWeight = 1.15f;
    private const float SameFloorTolerance = 0.8f;

    private struct Node
    {
        /// <summary>
        /// A node belongs to the current search only if Search equals _search, so raising that
        /// number resets them all without clearing the array.
        /// </summary>
        public int Search,
            Parent,
            Portal;
        public bool Closed;
        public float Cost,
            Estimate;
        public Vector2 Entry;
    }

    private readonly Node[] _nodes = new Node[patches.All.Length];
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<NavPortal> _corridor = [];
    private readonly List<NavSpot> _corners = [];
    private int _search;

    /// <summary>Both ends must lie on one island.</summary>
    public void Find(NavSpot start, NavSpot end, List<Vector3> path)
    {
        path.Add(start.Point);
        if (!Sees(start, end.Point))
        {
            FindCorridor(start, end);
            PullString(start, end);
            // The corridor is only nearly the shortest, so it can bend where the ground is open.
            var from = start;
            // A corner is kept only if the next one is out of sight from the last kept point. With
            // corners A, B and the end, a start that sees B but not the end yields just B.
            for (var i = 0; i < _corners.Count - 1; i++)
                if (!Sees(from, _corners[i + 1].Point))
                    path.Add((from = _corners[i]).Point);
        }
        path.Add(end.Point);
    }

    public bool Sees(NavSpot from, Vector3 to)
    {
        // Walk gets plan coordinates only, so it can arrive above or below the target; the height
        // check rules that out.
        var cell = from.Cell;
        return grid.Walk(ref cell, from.Plan, new Vector2(to.X, to.Z), slide: false)
            && MathF.Abs(grid.Heights[cell] - to.Y) < SameFloorTolerance;
    }

    private void FindCorridor(NavSpot start, NavSpot end)
    {
        var (first, last, goal) = (patches.OfCell[start.Cell], patches.OfCell[end.Cell], end.Plan);
        _open.Clear();
        _nodes[first] = new Node { Search = ++_search, Entry = start.Plan };
        _open.Enqueue(first, 0);
        while (_open.TryDequeue(out var current, out _) && current != last)
        {
            ref var node = ref _nodes[current];
            // A patch is queued again when a better way in turns up, and its older entries are
            // dropped here.
            if (node.Closed)
                continue;
            node.Closed = true;
            var portals = patches.All[current].Portals;
            for (var i = 0; i < portals.Length; i++)
            {
                ref var next = ref _nodes[portals[i].To];
                var seen = next.Search == _search;
                if (seen && next.Closed)
                    continue;
                var entry = Crossing(portals[i], node.Entry, goal);
                var cost = node.Cost + Vector2.Distance(node.Entry, entry);
                var remaining = Vector2.Distance(entry, goal);
                // Ways into a patch enter at different points, so cost plus remaining distance is
                // compared, without the weight that the queue uses.
                if (seen && cost + remaining >= next.Estimate)
                    continue;
                next = new Node
                {
                    Search = _search,
                    Parent = current,
                    Portal = i,
                    Cost = cost,
                    Estimate = cost + remaining,
                    Entry = entry,
                };
                _open.Enqueue(portals[i].To, cost + remaining * HeuristicWeight);
            }
        }

        _corridor.Clear();
        _corridor.Add(new NavPortal(last, goal, goal));
        // Following Parent back relies on the search having reached the last patch, since links
        // left by earlier searches are not cleared.
        for (var patch = last; patch != first; patch = _nodes[patch].Parent)
            _corridor.Add(patches.All[_nodes[patch].Parent].Portals[_nodes[patch].Portal]);
        _corridor.Reverse();
    }

    /// <summary>The point of a portal that makes the way from one point to another shortest.</summary>
    private static Vector2 Crossing(in NavPortal portal, Vector2 from, Vector2 to)
    {
        var off = portal.Left.X == portal.Right.X ? Vector2.UnitX : Vector2.UnitY;
        var before = MathF.Abs(Vector2.Dot(from - portal.Left, off));
        var after = MathF.Abs(Vector2.Dot(to - portal.Left, off));
        // Distances of 2 before and 6 after the portal's line cross a quarter of the way along.
        // The small term prevents 0 / 0 when both points lie on that line, and the clamp puts the
        // result on the portal itself.
        var crossing = Vector2.Lerp(from, to, before / (before + after + 1e-6f));
        return Vector2.Clamp(crossing, Vector2.Min(portal.Left, portal.Right), Vector2.Max(portal.Left, portal.Right));
    }

    /// <summary>
    /// Keeps a funnel from apex past left and right that portals only narrow. Where one side
    /// crosses the other, the line must bend: with apex (0, 0), left (2, 1) and right (2, -1), a
    /// new right end at (4, 3) gives a turn of 2 * 3 - 1 * 4 = 2 against left, so (2, 1) becomes a
    /// corner.
    /// </summary>
    private void PullString(NavSpot start, NavSpot end)
    {
        _corners.Clear();
        Vector2 apex = start.Plan,
            left = apex,
            right = apex;
        int leftAt = 0,
            rightAt = 0;
        for (var i = 0; i < _corridor.Count; i++)
        {
            var portal = _corridor[i];
            if (Turn(apex, right, portal.Right) >= 0)
            {
                if (apex != right && Turn(apex, left, portal.Right) > 0)
                {
                    i = Bend(left, leftAt);
                    continue;
                }
                (right, rightAt) = (portal.Right, i);
            }
            if (Turn(apex, left, portal.Left) <= 0)
            {
                if (apex != left && Turn(apex, right, portal.Left) < 0)
                {
                    i = Bend(right, rightAt);
                    continue;
                }
                (left, leftAt) = (portal.Left, i);
            }
        }
        _corners.Add(end);

        int Bend(Vector2 corner, int at)
        {
            _corners.Add(grid.ClearOf(patches.NearestCell(patches.All[_corridor[at].To], corner), corner));
            apex = left = right = corner;
            // The loop's increment then resumes at the portal after the corner, so later portals
            // are judged again from the new apex.
            return leftAt = rightAt = at;
        }
    }

    /// <summary>Positive when <paramref name="point"/> lies to the left of the line.</summary>
    private static float Turn(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
}
