using System.Runtime.InteropServices;
using Veltmark.Desktop.Gpu;

namespace Veltmark.Desktop.Rendering;

/// <summary>Holds a picture while it is drawn, then finishes it and stretches it to where it is shown.</summary>
internal sealed class PostPass(ShaderLibrary shaders) : IDisposable
{
    /// <summary>The blurred copies are this many times smaller than the picture.</summary>
    private const int Shrink = 4;

    private const float BloomThreshold = 0.84f;

    private readonly Geometry wholePicture = new();
    private readonly List<Vector2> pieceCorners = [];
    private readonly Pieces smoothedPieces = new();
    private readonly Pieces copiedPieces = new();

    /// <summary>The corners of the blocks to smooth that lead <see cref="pieceCorners"/>; null smooths all.</summary>
    private int? smoothedCorners;
    private Surface? picture;
    private Surface? occlusion;
    private Surface? bloom;
    private Surface? blurred;
    private Surface? scratch;
    private int unused;

    public void Begin(Vector2 size)
    {
        unused = 0;
        smoothedCorners = null;
        Surface.Fit(ref picture, (int)size.X, (int)size.Y, depth: true).Use();
    }

    /// <summary>Smooths the edges of the picture begun only in the blocks that hold them, and copies the rest.</summary>
    public void SmoothOnly(EdgeTiles tiles)
    {
        if (tiles.Across == 0)
            return;

        pieceCorners.Clear();
        AddRuns(tiles, marked: true);
        smoothedCorners = pieceCorners.Count;
        AddRuns(tiles, marked: false);
    }

    /// <summary>Shows the picture on a surface, top row first, or else in the window.</summary>
    public void End(in View view, Finish finish, Surface? target, Screen screen)
    {
        GpuState.WholePicture();
        var features =
            (finish.SmoothEdges ? Features.SmoothEdges : 0)
            | (finish.ScanLines ? Features.ScanLines : 0)
            | (finish.Grading > 0 ? Features.Grading : 0);
        if (finish.Occlusion > 0 && !view.Eye.IsOrthographic)
            features |= FindCreases(view.Eye);
        if (finish.Bloom > 0)
            features |= Soften(ref bloom, BloomThreshold, Features.Bloom);
        if (finish.Blur > 0)
            features |= Soften(ref blurred, threshold: 0, Features.Blur);

        if (target is null)
            Surface.UseWindow(screen);
        else
            target.Use();
        if (finish.SmoothEdges && smoothedCorners is { } smoothed)
        {
            var corners = CollectionsMarshal.AsSpan(pieceCorners);
            Finishing(features | Features.Pieces, finish, target);
            smoothedPieces.Draw(corners[..smoothed]);
            var copied = (features & ~Features.SmoothEdges) | Features.Pieces;
            if (target is null && picture!.Size == screen.Size)
                copied |= Features.PixelForPixel;
            Finishing(copied, finish, target);
            copiedPieces.Draw(corners[smoothed..]);
        }
        else
        {
            Finishing(features, finish, target);
            wholePicture.Draw(3);
        }
    }

    /// <summary>
    /// Ends a picture. Once the pass has gone unused for some seconds, as on a level that draws straight into the
    /// window, its surfaces are freed; the next picture that needs them makes them again.
    /// </summary>
    public void Age()
    {
        if (++unused > GpuCache<Vector2, Surface>.UsualPatience)
            FreeSurfaces();
    }

    public void Dispose()
    {
        FreeSurfaces();
        wholePicture.Dispose();
        smoothedPieces.Dispose();
        copiedPieces.Dispose();
    }

    private void FreeSurfaces()
    {
        foreach (var surface in (ReadOnlySpan<Surface?>)[picture, occlusion, bloom, blurred, scratch])
            surface?.Dispose();
        (picture, occlusion, bloom, blurred, scratch) = (null, null, null, null, null);
    }

    /// <summary>Each row's runs of blocks marked so, or not, as two triangles each, in shares of the picture.</summary>
    private void AddRuns(EdgeTiles tiles, bool marked)
    {
        var scale = Vector2.One * EdgeTiles.Side / tiles.Size;
        for (var y = 0; y < tiles.Up; y++)
        {
            for (var x = 0; x < tiles.Across; x++)
            {
                if (tiles[x, y] != marked)
                    continue;

                var start = x;
                while (x + 1 < tiles.Across && tiles[x + 1, y] == marked)
                    x++;
                var low = new Vector2(start, y) * scale;
                var high = Vector2.Min(new Vector2(x + 1, y + 1) * scale, Vector2.One);
                pieceCorners.AddRange([low, new(high.X, low.Y), high, low, high, new(low.X, high.Y)]);
            }
        }
    }

    private void Finishing(Features features, Finish finish, Surface? target)
    {
        var program = shaders.Use("finish", features);
        program.Bind("picture", 0, picture!.Colour!.Id);
        program.Bind("occlusion", 1, occlusion?.Colour!.Id ?? 0);
        program.Bind("bloom", 2, bloom?.Colour!.Id ?? 0);
        program.Bind("blurred", 3, blurred?.Colour!.Id ?? 0);
        program.Set("texel", Vector2.One / picture.Size);
        program.Set("strengths", new Vector4(finish.Occlusion, finish.Bloom, finish.Blur, finish.Grading));
        program.Set("upsideDown", target is null ? 0f : 1f);
    }

    private Features FindCreases(in Viewpoint eye)
    {
        Surface.Fit(ref occlusion, picture!.Width / 2, picture.Height / 2).Use();
        var program = shaders.Use("occlusion");
        program.Bind("depths", 0, picture.Depth);
        program.Set("lens", new Vector2(eye.Near, eye.Far));
        wholePicture.Draw(3);
        return Features.Occlusion;
    }

    /// <summary>Makes a small, blurred copy of all that is brighter than a threshold.</summary>
    private Features Soften(ref Surface? kept, float threshold, Features feature)
    {
        var (width, height) = (picture!.Width / Shrink, picture.Height / Shrink);
        var (result, between) = (Surface.Fit(ref kept, width, height), Surface.Fit(ref scratch, width, height));
        var reach = threshold > 0 ? 1.6f : 0.6f;
        Smear(picture, between, new(reach / result.Width, 0), threshold);
        Smear(between, result, new(0, reach / result.Height), threshold: 0);
        return feature;
    }

    private void Smear(Surface from, Surface to, Vector2 step, float threshold)
    {
        to.Use();
        var program = shaders.Use("smear");
        program.Bind("picture", 0, from.Colour!.Id);
        program.Set("stride", step);
        program.Set("threshold", threshold);
        wholePicture.Draw(3);
    }

    /// <summary>
    /// Rectangles of the picture, two triangles each, in a buffer of their own: the window library's draw call begins
    /// at a buffer's first corner, whatever first corner it is given.
    /// </summary>
    private sealed class Pieces : IDisposable
    {
        private Geometry? geometry;
        private int capacity;

        public void Draw(ReadOnlySpan<Vector2> corners)
        {
            if (corners.IsEmpty)
                return;

            if (geometry is null || capacity < corners.Length)
            {
                geometry?.Dispose();
                capacity = corners.Length;
                geometry = new();
                geometry.AddStream<Vector2>(capacity, perInstance: false, Slot.Float2);
            }

            geometry.Write(corners);
            geometry.Draw(corners.Length);
        }

        public void Dispose() => geometry?.Dispose();
    }
}
