using System.Runtime.InteropServices;
using Raylib_cs;
using Material = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;

namespace Veltmark.Dev.Benchmarks;

/// <summary>
/// The least a program can do to draw so many triangles and write so many pixels a picture: one mesh in the
/// library's plain material, a grid of triangles laid over the whole window as many times over as the pixels take,
/// without a depth test. What the game's picture costs beside it shows how well it feeds the driver.
/// </summary>
internal sealed class BareDraw : IDisposable
{
    private const int SamplesPassed = 0x8914;
    private const int QueryResult = 0x8866;

    private Mesh mesh;
    private readonly Material material = Raylib.LoadMaterialDefault();

    /// <param name="layers">The pixels to write, as times the window; the last layer may cover only its top.</param>
    public BareDraw(long triangles, double layers, int width, int height)
    {
        // Two triangles a cell, the cells as nearly square as the window allows, each layer whole rows of them, so
        // that every layer writes every pixel of the rows it has exactly once.
        var cells = Math.Max(1, triangles / 2);
        layers = Math.Max(layers, 1.0 / height);
        var rowsALayer = Math.Max(1, (int)Math.Round(Math.Sqrt(cells / layers * height / width)));
        var rows = Math.Max(1, (int)Math.Round(layers * rowsALayer));
        var across = (int)Math.Max(1, cells / rows);
        mesh = new() { VertexCount = across * rows * 6, TriangleCount = across * rows * 2 };
        mesh.AllocVertices();
        var vertices = mesh.VerticesAs<Vector3>();
        var next = 0;
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < across; column++)
        {
            var (left, top) = (Edge(column, across, width), Edge(row % rowsALayer, rowsALayer, height));
            var (right, bottom) = (Edge(column + 1, across, width), Edge(row % rowsALayer + 1, rowsALayer, height));
            // Half way into the window's depth, where its flat projection keeps every corner.
            const float Depth = -0.5f;
            vertices[next++] = new(left, top, Depth);
            vertices[next++] = new(left, bottom, Depth);
            vertices[next++] = new(right, bottom, Depth);
            vertices[next++] = new(left, top, Depth);
            vertices[next++] = new(right, bottom, Depth);
            vertices[next++] = new(right, top, Depth);
        }

        Raylib.UploadMesh(ref mesh, false);
    }

    /// <summary>
    /// The place of a grid's line, worked out from its number rather than summed cell by cell, so that the last lies on
    /// the window's edge: a hair beyond it sends the driver's set-up of every triangle there down a slower way.
    /// </summary>
    private static float Edge(int line, int lines, int size) => (float)((double)size * line / lines);

    public void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        Raylib.EndDrawing();
    }

    /// <summary>The samples that a picture writes in all its passes and targets, counted by the driver.</summary>
    public static long SamplesOf(Action picture)
    {
        glGenQueries(1, out var query);
        glBeginQuery(SamplesPassed, query);
        picture();
        glEndQuery(SamplesPassed);
        glGetQueryObjectuiv(query, QueryResult, out var samples);
        glDeleteQueries(1, in query);
        return samples;
    }

    public void Dispose() => Raylib.UnloadMesh(mesh);

    [DllImport("libGL.so.1")]
    private static extern void glGenQueries(int count, out uint query);

    [DllImport("libGL.so.1")]
    private static extern void glDeleteQueries(int count, in uint query);

    [DllImport("libGL.so.1")]
    private static extern void glBeginQuery(int target, uint query);

    [DllImport("libGL.so.1")]
    private static extern void glEndQuery(int target);

    [DllImport("libGL.so.1")]
    private static extern void glGetQueryObjectuiv(uint query, int name, out uint value);
}
