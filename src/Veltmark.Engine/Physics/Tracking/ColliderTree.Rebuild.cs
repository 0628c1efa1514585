namespace Veltmark.Engine.Physics.Tracking;

// A leaf put in one at a time goes where it costs least at that moment, and a crowd that moves leaves the tree worse
// than one built at once; so once a share of its leaves have moved since it was last built, it is built anew.
internal sealed partial class ColliderTree
{
    /// <summary>The fewest leaves come, or moved, since the last build for which the tree is built anew.</summary>
    private const int LeastRebuilt = 64;

    /// <summary>The tree is built anew once the leaves moved are this part of all, or more.</summary>
    private const int Share = 4;

    /// <summary>The places along a box's longest side among which a build looks for where to split it.</summary>
    private const int Bins = 16;

    /// <summary>Past this depth a build halves a box by its leaves, which bounds the tree's depth.</summary>
    private const int DeepestSplit = 40;

    private readonly Bounds[] binBoxes = new Bounds[Bins];
    private readonly int[] binCounts = new int[Bins];
    private readonly float[] leftCosts = new float[Bins];

    // The leaves moved, and those come, since the last build, and how many it took.
    private int changed;
    private int added;
    private int built;
    private Node[] builtFrom = [];
    private int[] order = [];
    private Vector3[] centres = [];

    // A tree that grows is built anew each time it has doubled, so that an army that comes at once costs it about two
    // builds of its whole size.
    private void NoteChange(bool isNew)
    {
        var isDue = isNew
            ? ++added >= LeastRebuilt && added >= built
            : ++changed >= LeastRebuilt && changed * Share >= proxies.Count;
        if (isDue)
            Rebuild();
    }

    // From the top down, each box split where the two halves' surfaces, each weighed by its leaves, are least; every
    // node lies just before its left child, so that a walk reads the array mostly in order.
    private void Rebuild()
    {
        var count = proxies.Count;
        (changed, added, built, freeNode, used, root) = (0, 0, count, None, 0, None);
        if (count == 0)
            return;

        if (builtFrom.Length < count)
            (builtFrom, order, centres) = (new Node[nodes.Length], new int[nodes.Length], new Vector3[nodes.Length]);
        for (var i = 0; i < count; i++)
        {
            var leaf = nodes[proxies[i].Leaf];
            (builtFrom[i], order[i], centres[i]) = (leaf, i, leaf.Box.Centre);
        }

        while (nodes.Length < 2 * count)
            Grow();
        Array.Clear(leaves);
        root = Build(0, count, None, 0);
    }

    private int Build(int low, int high, int parent, int depth)
    {
        var at = used++;
        parents[at] = parent;
        if (high - low == 1)
        {
            var proxy = proxies[order[low]];
            (nodes[at], leaves[at], proxy.Leaf) = (builtFrom[order[low]], proxy, at);
            return at;
        }

        var middle = Split(low, high, depth);
        var left = Build(low, middle, at, depth + 1);
        var right = Build(middle, high, at, depth + 1);
        nodes[at] = Node.Inner(Union(nodes[left].Box, nodes[right].Box), left, right);
        return at;
    }

    /// <summary>Orders the leaves between two places in two runs, and gives where the second begins.</summary>
    private int Split(int low, int high, int depth)
    {
        var (least, most) = (centres[order[low]], centres[order[low]]);
        for (var i = low + 1; i < high; i++)
            (least, most) = (Vector3.Min(least, centres[order[i]]), Vector3.Max(most, centres[order[i]]));
        var spread = most - least;
        var axis =
            spread.X >= spread.Y && spread.X >= spread.Z ? 0
            : spread.Y >= spread.Z ? 1
            : 2;
        if (spread[axis] <= 0 || depth > DeepestSplit)
            return (low + high) / 2;

        var (start, scale) = (least[axis], Bins / spread[axis]);
        Array.Clear(binCounts);
        for (var i = low; i < high; i++)
        {
            var bin = BinOf(centres[order[i]][axis], start, scale);
            var box = builtFrom[order[i]].Box;
            binBoxes[bin] = binCounts[bin]++ == 0 ? box : Union(binBoxes[bin], box);
        }

        var best = BestCut(high - low);
        var (front, back) = (low, high - 1);
        while (front <= back)
        {
            if (BinOf(centres[order[front]][axis], start, scale) < best)
                front++;
            else
            {
                (order[front], order[back]) = (order[back], order[front]);
                back--;
            }
        }

        return front;
    }

    /// <summary>The first bin of the second run, where the two runs' surfaces weighed by their leaves are least.</summary>
    private int BestCut(int count)
    {
        var (gathered, seen) = (default(Bounds), 0);
        for (var bin = 0; bin < Bins - 1; bin++)
        {
            if (binCounts[bin] > 0)
                gathered = seen == 0 ? binBoxes[bin] : Union(gathered, binBoxes[bin]);
            seen += binCounts[bin];
            leftCosts[bin] = seen == 0 ? 0 : Area(gathered) * seen;
        }

        var (best, bestCost) = (1, float.PositiveInfinity);
        (gathered, seen) = (default, 0);
        for (var bin = Bins - 1; bin > 0; bin--)
        {
            if (binCounts[bin] > 0)
                gathered = seen == 0 ? binBoxes[bin] : Union(gathered, binBoxes[bin]);
            seen += binCounts[bin];
            var cost = leftCosts[bin - 1] + Area(gathered) * seen;
            if (seen > 0 && seen < count && cost <= bestCost)
                (best, bestCost) = (bin, cost);
        }

        return best;
    }

    private static int BinOf(float at, float start, float scale) => Math.Min((int)((at - start) * scale), Bins - 1);
}
