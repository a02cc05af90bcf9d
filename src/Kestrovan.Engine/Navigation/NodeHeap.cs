/*
 * Serves as the open list of the path search, which pushes a span when first seen, lowers its key
 * when a cheaper way turns up, and pops the smallest. Slot i of nodes and keys describes one
 * entry, and position leads from a node back to its slot, so every move of an entry must update
 * all three.
 */
namespace Kestrovan.Engine.Navigation;

/// <summary>A binary min-heap of node numbers by key, with a position index for lowering keys; it grows once and is reused.</summary>
internal sealed class NodeHeap
{
    private int[] nodes;
    private float[] keys;
    /// <summary>
    /// Entries go stale after Pop or Clear and mean something only while the node is in the heap.
    /// </summary>
    private readonly int[] position;

    public NodeHeap(int nodeCount)
    {
        // Starts with 16 to 65536 slots; Push doubles them when full.
        nodes = new int[Math.Max(16, Math.Min(nodeCount, 1 << 16))];
        keys = new float[nodes.Length];
        position = new int[nodeCount];
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int node, float key)
    {
        if (Count == nodes.Length)
        {
            Array.Resize(ref nodes, nodes.Length * 2);
            Array.Resize(ref keys, keys.Length * 2);
        }
        nodes[Count] = node;
        keys[Count] = key;
        position[node] = Count;
        Up(Count++);
    }

    /// <summary>Lowers the key of a node already in the heap.</summary>
    public void Lower(int node, float key)
    {
        // The node must be present and the key no larger than before, since the entry only moves
        // up.
        int i = position[node];
        keys[i] = key;
        Up(i);
    }

    /// <summary>
    /// Needs Count above zero.
    /// </summary>
    public int Pop()
    {
        int top = nodes[0];
        Count--;
        if (Count > 0)
        {
            // The last entry fills the root, then sinks to its place.
            Move(Count, 0);
            Down(0);
        }
        return top;
    }

    private void Up(int i)
    {
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (keys[parent] <= keys[i]) break;
            Swap(i, parent);
            i = parent;
        }
    }

    private void Down(int i)
    {
        while (true)
        {
            // Slot 1 has children 3 and 4; the smaller key is the one to rise.
            int left = 2 * i + 1;
            if (left >= Count) break;
            int child = left + 1 < Count && keys[left + 1] < keys[left] ? left + 1 : left;
            if (keys[i] <= keys[child]) break;
            Swap(i, child);
            i = child;
        }
    }

    private void Move(int from, int to)
    {
        nodes[to] = nodes[from];
        keys[to] = keys[from];
        position[nodes[to]] = to;
    }

    private void Swap(int a, int b)
    {
        (nodes[a], nodes[b]) = (nodes[b], nodes[a]);
        (keys[a], keys[b]) = (keys[b], keys[a]);
        position[nodes[a]] = a;
        position[nodes[b]] = b;
    }
}
