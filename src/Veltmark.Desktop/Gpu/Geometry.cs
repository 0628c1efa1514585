using Raylib_cs;

namespace Veltmark.Desktop.Gpu;

/// <summary>One input of a vertex shader: so many floats, or four bytes read as 0 to 1.</summary>
internal enum Slot
{
    Bytes4,
    Float1,
    Float2,
    Float3,
    Float4,
}

/// <summary>Triangles on the graphics card. The buffers' inputs take the shader's locations in the order of adding.</summary>
internal sealed unsafe class Geometry : IDisposable
{
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly List<uint> buffers = [];
    private uint nextLocation;
    private int indexCount;
    private uint? indexBuffer;

    /// <summary>The triangles drawn through any geometry since the process started, for measuring the draw.</summary>
    public static long TrianglesDrawn { get; private set; }

    /// <summary>The draw calls made through any geometry since the process started.</summary>
    public static long DrawCalls { get; private set; }

    public void AddVertices<T>(ReadOnlySpan<T> vertices, params ReadOnlySpan<Slot> layout)
        where T : unmanaged
    {
        Rlgl.EnableVertexArray(array);
        fixed (T* first = vertices)
            buffers.Add(Rlgl.LoadVertexBuffer(first, vertices.Length * sizeof(T), false));
        Describe(layout, sizeof(T), perInstance: false);
    }

    /// <summary>Adds a buffer that <see cref="Write"/> fills anew for each draw. It must be the last.</summary>
    public void AddStream<T>(int capacity, bool perInstance, params ReadOnlySpan<Slot> layout)
        where T : unmanaged
    {
        Rlgl.EnableVertexArray(array);
        buffers.Add(Rlgl.LoadVertexBuffer(null, capacity * sizeof(T), true));
        Describe(layout, sizeof(T), perInstance);
    }

    public void AddIndices(ReadOnlySpan<ushort> indices)
    {
        Rlgl.EnableVertexArray(array);
        fixed (ushort* first = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
        buffers.Add(indexBuffer.Value);
        indexCount = indices.Length;
        Rlgl.DisableVertexArray();
    }

    public void Write<T>(ReadOnlySpan<T> items)
        where T : unmanaged
    {
        fixed (T* first = items)
            Rlgl.UpdateVertexBuffer(buffers[^1], first, items.Length * sizeof(T), 0);
    }

    /// <summary>Writes the first indices anew, for the next draw; no more than were added.</summary>
    public void WriteIndices(ReadOnlySpan<ushort> indices)
    {
        Rlgl.EnableVertexArray(array);
        fixed (ushort* first = indices)
            Rlgl.UpdateVertexBufferElements(indexBuffer!.Value, first, indices.Length * sizeof(ushort), 0);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draws the corners as they come, three a triangle, from the first one given.</summary>
    public void Draw(int vertices, int instances = 1, int first = 0)
    {
        Rlgl.EnableVertexArray(array);
        Rlgl.DrawVertexArrayInstanced(first, vertices, instances);
        Count((long)vertices / 3 * instances);
    }

    /// <summary>
    /// Draws the triangles that the indices name, leaving out the first so many indices, and of those left all or the
    /// first so many.
    /// </summary>
    public void DrawIndexed(int instances = 1, int skipped = 0, int? indices = null)
    {
        var count = indices ?? indexCount - skipped;
        Rlgl.EnableVertexArray(array);
        if (instances == 1)
            Rlgl.DrawVertexArrayElements(skipped, count, null);
        else
            Rlgl.DrawVertexArrayElementsInstanced(skipped, count, null, instances);
        Count((long)count / 3 * instances);
    }

    private static void Count(long triangles)
    {
        TrianglesDrawn += triangles;
        DrawCalls++;
        Handover.Drawn(triangles);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        buffers.ForEach(Rlgl.UnloadVertexBuffer);
    }

    private void Describe(ReadOnlySpan<Slot> layout, int stride, bool perInstance)
    {
        var offset = 0;
        foreach (var input in layout)
        {
            var isBytes = input == Slot.Bytes4;
            Rlgl.SetVertexAttribute(
                nextLocation,
                isBytes ? 4 : (int)input,
                isBytes ? Rlgl.UNSIGNED_BYTE : Rlgl.FLOAT,
                isBytes,
                stride,
                offset
            );
            Rlgl.SetVertexAttributeDivisor(nextLocation, perInstance ? 1 : 0);
            Rlgl.EnableVertexAttribute(nextLocation++);
            offset += sizeof(float) * (isBytes ? 1 : (int)input);
        }

        Rlgl.DisableVertexArray();
    }
}
