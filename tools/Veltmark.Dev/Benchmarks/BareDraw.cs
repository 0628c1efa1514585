using Raylib_cs;
using Material = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;

namespace Veltmark.Dev.Benchmarks;

/// <summary>
/// The least a program can do to draw so many triangles a picture: one mesh, the library's plain material, the
/// triangles tiled over the whole window once. What the game's picture costs beside it shows how well it feeds the
/// driver.
/// </summary>
internal sealed class BareDraw : IDisposable
{
    private Mesh mesh;
    private readonly Material material = Raylib.LoadMaterialDefault();

    public BareDraw(long triangles, int width, int height)
    {
        // Two triangles a cell, in a grid of cells as nearly square as the window allows.
        var cells = Math.Max(1, triangles / 2);
        var across = Math.Max(1, (int)Math.Round(Math.Sqrt(cells * width / (double)height)));
        var down = (int)Math.Max(1, cells / across);
        var (cellWidth, cellHeight) = (width / (float)across, height / (float)down);
        mesh = new() { VertexCount = across * down * 6, TriangleCount = across * down * 2 };
        mesh.AllocVertices();
        var vertices = mesh.VerticesAs<Vector3>();
        var next = 0;
        for (var row = 0; row < down; row++)
        for (var column = 0; column < across; column++)
        {
            var (left, top) = (column * cellWidth, row * cellHeight);
            var (right, bottom) = (left + cellWidth, top + cellHeight);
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

    public void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        Raylib.EndDrawing();
    }

    public void Dispose() => Raylib.UnloadMesh(mesh);
}
