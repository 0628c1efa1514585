using System.Runtime.InteropServices;

namespace Veltmark.Engine.Physics.Tracking;

/// <summary>
/// A tree of boxes round the colliders' footprints, for finding what may reach into a place. Its nodes lie in one
/// array of small records, a box and two numbers each (half a line of the cache), and a leaf carries its collider's
/// layer, so that a search never reads a collider that it turns away. It keeps no pairs: the contact tracker does.
/// Its shape, and so the order in which a search finds what it finds, depends on the order of its changes.
/// </summary>
internal sealed partial class ColliderTree
{
    public const int None = -1;

    private const int FirstSize = 64;

    private Node[] nodes = new Node[FirstSize];
    private Proxy?[] leaves = new Proxy?[FirstSize];
    private int[] parents = new int[FirstSize];
    private int freeNode = None;
    private int used;
    private int root = None;
    private readonly List<Proxy> proxies = [];

    // The places still to look at in a search for where a new leaf goes, with what the boxes above them would grow.
    private (int Node, float Above)[] searching = new (int, float)[FirstSize];

    /// <summary>Every collider held, in the order they came, except that the last takes the place of one that leaves.</summary>
    public IReadOnlyList<Proxy> Proxies => proxies;

    public void Add(Proxy proxy)
    {
        var leaf = NewNode();
        nodes[leaf] = Node.Leaf(proxy.Footprint.Box, proxy.Footprint.Layer);
        leaves[leaf] = proxy;
        (proxy.Leaf, proxy.Place) = (leaf, proxies.Count);
        proxies.Add(proxy);
        Insert(leaf);
        NoteChange(isNew: true);
    }

    public void Remove(Proxy proxy)
    {
        var leaf = proxy.Leaf;
        Extract(leaf);
        leaves[leaf] = null;
        FreeNode(leaf);
        var last = proxies[^1];
        (proxies[proxy.Place], last.Place) = (last, proxy.Place);
        proxies.RemoveAt(proxies.Count - 1);
        (proxy.Leaf, proxy.Place) = (None, -1);
    }

    /// <summary>Takes in a collider's new footprint, which it must be given whenever that changes.</summary>
    public void Move(Proxy proxy)
    {
        var leaf = proxy.Leaf;
        Extract(leaf);
        nodes[leaf] = Node.Leaf(proxy.Footprint.Box, proxy.Footprint.Layer);
        Insert(leaf);
        NoteChange(isNew: false);
    }

    /// <summary>Takes in a new layer of a collider whose footprint's box is as it was.</summary>
    public void Relabel(Proxy proxy) => nodes[proxy.Leaf] = Node.Leaf(nodes[proxy.Leaf].Box, proxy.Footprint.Layer);

    /// <summary>The box that a search tests for a collider: its footprint's, as last given.</summary>
    public Bounds BoxOf(Proxy proxy) => nodes[proxy.Leaf].Box;

    /// <summary>
    /// Adds to a list the colliders on a mask's layers whose boxes the region reaches: depth first, the left before
    /// the right, with a stack that the caller keeps, which is cheaper than a recursion.
    /// </summary>
    public void Gather<T>(in T region, Layer mask, List<Proxy> found, ref int[] stack)
        where T : struct, IRegion
    {
        if (root == None)
            return;

        var (nodes, leaves, pending, count) = (this.nodes, this.leaves, stack, 0);
        pending[count++] = root;
        while (count > 0)
        {
            var at = pending[--count];
            ref readonly var node = ref nodes[at];
            if (!region.Reaches(node.Box))
                continue;

            if (node.IsLeaf)
            {
                if ((node.Layer & mask) != 0)
                    found.Add(leaves[at]!);
                continue;
            }

            if (count + 2 > pending.Length)
                Array.Resize(ref stack, pending.Length * 2);
            pending = stack;
            pending[count++] = node.Right;
            pending[count++] = node.Left;
        }
    }

    private void Insert(int leaf)
    {
        if (root == None)
        {
            (root, parents[leaf]) = (leaf, None);
            return;
        }

        var box = nodes[leaf].Box;
        var sibling = BestSibling(box);
        var (above, parent) = (parents[sibling], NewNode());
        nodes[parent] = Node.Inner(Union(nodes[sibling].Box, box), sibling, leaf);
        parents[parent] = above;
        (parents[sibling], parents[leaf]) = (parent, parent);
        if (above == None)
            root = parent;
        else
            Replace(above, sibling, parent);
        Refit(above);
    }

    // The new leaf goes beside the node where it adds least to the surfaces of the boxes, as the cost of a search
    // grows with them: the new parent's whole surface, and what every box above grows by. A branch is left
    // unexplored once the least that any place in it could cost is no better than the best found.
    private int BestSibling(Bounds box)
    {
        var least = Area(box);
        var (best, bestCost, count) = (root, float.PositiveInfinity, 0);
        searching[count++] = (root, 0);
        while (count > 0)
        {
            var (at, above) = searching[--count];
            ref readonly var node = ref nodes[at];
            var joined = Area(Union(node.Box, box));
            if (joined + above < bestCost)
                (best, bestCost) = (at, joined + above);
            if (node.IsLeaf)
                continue;

            var below = above + joined - Area(node.Box);
            if (least + below >= bestCost)
                continue;

            if (count + 2 > searching.Length)
                Array.Resize(ref searching, searching.Length * 2);
            searching[count++] = (node.Right, below);
            searching[count++] = (node.Left, below);
        }

        return best;
    }

    private void Extract(int leaf)
    {
        if (leaf == root)
        {
            root = None;
            return;
        }

        var parent = parents[leaf];
        var above = parents[parent];
        var sibling = nodes[parent].Left == leaf ? nodes[parent].Right : nodes[parent].Left;
        parents[sibling] = above;
        if (above == None)
            root = sibling;
        else
            Replace(above, parent, sibling);
        FreeNode(parent);
        Refit(above);
    }

    private void Refit(int from)
    {
        for (var at = from; at != None; at = parents[at])
        {
            ref var node = ref nodes[at];
            node.Box = Union(nodes[node.Left].Box, nodes[node.Right].Box);
        }
    }

    private void Replace(int parent, int child, int with)
    {
        ref var node = ref nodes[parent];
        if (node.Left == child)
            node.Left = with;
        else
            node.Right = with;
    }

    private int NewNode()
    {
        if (freeNode != None)
        {
            var free = freeNode;
            freeNode = nodes[free].Left;
            return free;
        }

        if (used == nodes.Length)
            Grow();
        return used++;
    }

    private void FreeNode(int at)
    {
        nodes[at] = Node.Inner(default, freeNode, None);
        freeNode = at;
    }

    private void Grow()
    {
        var size = nodes.Length * 2;
        Array.Resize(ref nodes, size);
        Array.Resize(ref leaves, size);
        Array.Resize(ref parents, size);
    }

    private static Bounds Union(Bounds a, Bounds b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    private static float Area(Bounds box)
    {
        var size = box.Size;
        return size.X * size.Y + size.Y * size.Z + size.Z * size.X;
    }

    /// <summary>
    /// A box and two numbers: an inner node's children, or a leaf's mark and its collider's layer, so that a search
    /// turns a leaf away by its layer without reading the collider.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Node
    {
        private const int LeafMark = int.MinValue;

        public Bounds Box;
        public int Left;
        public int Right;

        public readonly bool IsLeaf => Left == LeafMark;
        public readonly Layer Layer => (Layer)Right;

        public static Node Leaf(Bounds box, Layer layer) =>
            new()
            {
                Box = box,
                Left = LeafMark,
                Right = (int)layer,
            };

        public static Node Inner(Bounds box, int left, int right) =>
            new()
            {
                Box = box,
                Left = left,
                Right = right,
            };
    }
}

/// <summary>A place that a search of the collider tree looks into.</summary>
internal interface IRegion
{
    bool Reaches(Bounds box);
}
