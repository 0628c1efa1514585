using System.Numerics;
using Veltmark.Desktop.Gpu;

namespace Veltmark.Desktop.Rendering.Terrain;

/// <summary>Draws the ground and its water in chunks, coarser with distance. Its edge is drawn on to the horizon.</summary>
internal sealed class TerrainPass
{
    private const float FullDetailDistance = 55;
    private const int CoarsestStep = 8;

    /// <summary>Drawn cells across half the height of a view straight down, at the least.</summary>
    private const float OrthographicCellsAcross = 60;
    private const float LeastHillHeight = 1.5f;

    private static readonly Water UsualWater = new();

    /// <summary>The program's blend for so many of the first four layers.</summary>
    private static readonly Features[] BlendOf =
    [
        Features.None,
        Features.OneLayer,
        Features.TwoLayers,
        Features.ThreeLayers,
        Features.None,
    ];

    private readonly ArtSupply art;
    private readonly GpuCache<ChunkKey, TerrainChunk> chunks = new(static key => new(key));
    private readonly GpuCache<GroundSkin.Key, GroundSkin> skins = new(static key => new(key));
    private readonly GpuCache<(Ground Ground, int Heights, int Paint), GroundSurvey> surveys = new(static key =>
        new(key.Ground)
    );
    private readonly List<TerrainChunk> visible = [];

    /// <summary>The chunks in view that no mesh's block touches, and the others, as last sorted.</summary>
    private readonly List<TerrainChunk> bare = [];
    private readonly List<TerrainChunk> rest = [];
    private GroundSurvey? survey;
    private GroundSkin? skin;
    private Water water = UsualWater;
    private float? waterLevel;

    public TerrainPass(ArtSupply art) => this.art = art;

    public void Gather(in View view)
    {
        visible.Clear();
        bare.Clear();
        rest.Clear();
        survey = null;
        if (view.Contents.First<Ground>() is not { } ground || !view.Shows(ground))
            return;

        survey = surveys[(ground, ground.HeightVersion, ground.PaintVersion)];
        skin = skins[GroundSkin.Key.Of(survey, art, view.Quality)];
        water = view.Contents.First<Water>() ?? UsualWater;
        waterLevel = ground.WaterLevel ?? (water == UsualWater ? null : water.Position.Y);
        Collect(
            view.Sight,
            survey,
            beyondEdge: view.HasHaze,
            byLayers: !view.HasShadowMap && view.Quality.PixelLightCount == 0
        );
    }

    /// <summary>
    /// Draws the ground: the squares that show the second four layers with the blend of all eight, the others in runs
    /// of triangles by which of the first four layers they show, each with the blend of those alone. Where there are
    /// shadows or lamps, each of the ground's programs is some megabytes for the driver to hold and its pixels spend
    /// more on the light, so there a square that shows no more than the first four layers is one run of all four.
    /// </summary>
    public void Draw(Lighting lighting) => Draw(lighting, visible);

    /// <summary>
    /// Draws the chunks in view that lie wholly outside the blocks of the picture where the meshes are, and keeps the
    /// others for <see cref="DrawRest"/>. No mesh is drawn over the pixels of the first, so they may be drawn before
    /// the meshes without a pixel more; the others, after the meshes, are spared the pixels that the meshes hide.
    /// </summary>
    public void DrawBare(Lighting lighting, EdgeTiles meshes)
    {
        bare.Clear();
        rest.Clear();
        foreach (var chunk in visible)
            (meshes.Touch(chunk.Reach) ? rest : bare).Add(chunk);
        Draw(lighting, bare);
    }

    /// <summary>Draws the chunks that <see cref="DrawBare"/> left.</summary>
    public void DrawRest(Lighting lighting) => Draw(lighting, rest);

    private void Draw(Lighting lighting, List<TerrainChunk> drawn)
    {
        if (survey is null)
            return;

        foreach (var lamplit in (ReadOnlySpan<bool>)[false, true])
        {
            var lamps = lamplit ? 0 : Features.NoLampReaches;
            if (AnyChunk(drawn, lighting, lamplit, below: float.PositiveInfinity, secondLayers: true, byPiece: true))
            {
                var program = lighting.Use("terrain", Features.ManyLayers | lamps);
                skin!.ApplyTo(program);
                DrawChunks(
                    drawn,
                    lighting,
                    program,
                    lamplit,
                    below: float.PositiveInfinity,
                    secondLayers: true,
                    byPiece: true
                );
            }

            // By the number of layers, so that a program is chosen once for each.
            var shown = RunsShown(drawn, lighting, lamplit);
            for (var count = 1; count <= GroundSkin.LayersPerTexture; count++)
            {
                GpuProgram? program = null;
                for (var layers = 1; layers <= TerrainChunk.AllFirstLayers; layers++)
                {
                    if (BitOperations.PopCount((uint)layers) != count || (shown & 1 << layers) == 0)
                        continue;

                    program ??= lighting.Use("terrain", BlendOf[count] | lamps);
                    skin!.ApplyTo(program, layers);
                    DrawRuns(drawn, lighting, program, lamplit, layers);
                }
            }
        }
    }

    public void DrawWater(Lighting lighting)
    {
        if (survey is null || waterLevel is not { } level)
            return;

        foreach (var lamplit in (ReadOnlySpan<bool>)[false, true])
        {
            if (!AnyChunk(visible, lighting, lamplit, below: level))
                continue;

            var program = lighting.Use("water", lamplit ? 0 : Features.NoLampReaches);
            program.Set("level", level);
            program.Set("shallow", water.Shallow.Rgb);
            program.Set("deep", water.Deep.Rgb);
            DrawChunks(visible, lighting, program, lamplit, below: level);
        }
    }

    /// <summary>Draws the slopes that face away from the sun, which alone cast shadows.</summary>
    public void DrawHills(in Viewpoint sun)
    {
        GpuState.ShowInsides(true);
        foreach (var chunk in visible)
        {
            if (chunk.Bounds.Size.Y > LeastHillHeight && sun.Sees(chunk.Bounds.Centre, chunk.Bounds.Size.Length() / 2))
                chunk.Draw();
        }
    }

    public void Age()
    {
        chunks.Age();
        skins.Age();
        surveys.Age();
    }

    /// <summary>
    /// Draws the chunks in view that have ground below a level and that a lamp reaches, or that none reaches; by pieces,
    /// the pieces of a chunk that a lamp reaches, or those that none does, since the lamps' turns cost the driver in every
    /// pixel of what is drawn with them. The ground is opaque and the water one level sheet, so the order in which their
    /// chunks are drawn changes nothing seen. Of the ground, only those that show the second four layers, or only those
    /// that do not; the water takes any.
    /// </summary>
    private static void DrawChunks(
        List<TerrainChunk> drawn,
        Lighting lighting,
        GpuProgram program,
        bool lamplit,
        float below,
        bool? secondLayers = null,
        bool byPiece = false
    )
    {
        foreach (var chunk in drawn)
        {
            if (!Takes(chunk, lighting, lamplit, below, secondLayers, byPiece))
                continue;

            if (lamplit)
                lighting.LightsWithin(program, chunk.Reach);
            if (byPiece && IsSplit(chunk, lighting))
                DrawPieces(chunk, lighting, lamplit);
            else
                chunk.Draw();
        }
    }

    private static void DrawRuns(
        List<TerrainChunk> drawn,
        Lighting lighting,
        GpuProgram program,
        bool lamplit,
        int layers
    )
    {
        foreach (var chunk in drawn)
        {
            if (!Takes(chunk, lighting, lamplit, float.PositiveInfinity, secondLayers: false, byPiece: true))
                continue;

            foreach (var run in chunk.Runs)
            {
                if (run.Layers != layers)
                    continue;

                if (lamplit)
                    lighting.LightsWithin(program, chunk.Reach);
                // A chunk in pieces is one run of all its triangles.
                if (IsSplit(chunk, lighting))
                    DrawPieces(chunk, lighting, lamplit);
                else
                    chunk.Draw(run);
            }
        }
    }

    /// <summary>A bit for each set of layers that a run shows in the squares in view of the first four alone.</summary>
    private static int RunsShown(List<TerrainChunk> drawn, Lighting lighting, bool lamplit)
    {
        var shown = 0;
        foreach (var chunk in drawn)
        {
            if (!Takes(chunk, lighting, lamplit, float.PositiveInfinity, secondLayers: false, byPiece: true))
                continue;

            foreach (var run in chunk.Runs)
                shown |= 1 << run.Layers;
        }

        return shown;
    }

    private static bool AnyChunk(
        List<TerrainChunk> drawn,
        Lighting lighting,
        bool lamplit,
        float below,
        bool? secondLayers = null,
        bool byPiece = false
    ) => drawn.Exists(chunk => Takes(chunk, lighting, lamplit, below, secondLayers, byPiece));

    /// <summary>
    /// Whether a chunk has something to draw with the lamps or without them. Drawn by pieces, a chunk that a lamp
    /// reaches has its pieces that one reaches drawn with the lamps, and the others without.
    /// </summary>
    private static bool Takes(
        TerrainChunk chunk,
        Lighting lighting,
        bool lamplit,
        float below,
        bool? secondLayers,
        bool byPiece
    ) =>
        chunk.Bounds.Min.Y < below
        && (secondLayers is not { } shows || chunk.ShowsSecondLayers == shows)
        && (
            byPiece && IsSplit(chunk, lighting)
                ? lamplit || Array.Exists(chunk.Pieces, piece => !lighting.LampsReach(piece.Box))
                : lighting.LampsReach(chunk.Reach) == lamplit
        );

    /// <summary>Whether a chunk is drawn by its pieces: a lamp reaches it, and it has pieces.</summary>
    private static bool IsSplit(TerrainChunk chunk, Lighting lighting) =>
        chunk.Pieces.Length > 1 && lighting.LampsReach(chunk.Reach);

    /// <summary>Draws the pieces of a chunk that a lamp reaches, or those that none does, each stretch of them at once.</summary>
    private static void DrawPieces(TerrainChunk chunk, Lighting lighting, bool lamplit)
    {
        var pieces = chunk.Pieces;
        for (var first = 0; first < pieces.Length; first++)
        {
            if (lighting.LampsReach(pieces[first].Box) != lamplit)
                continue;

            var end = first + 1;
            while (end < pieces.Length && lighting.LampsReach(pieces[end].Box) == lamplit)
                end++;
            chunk.Draw(first, end);
            first = end;
        }
    }

    private void Collect(in Viewpoint sight, GroundSurvey land, bool beyondEdge, bool byLayers)
    {
        var ground = land.Ground;
        var side = ground.Spacing * TerrainChunk.Cells;
        var (from, to) = (Vector2.Zero, new Vector2(land.ChunksPerSide - 1));
        if (beyondEdge)
        {
            var middle = (sight.Position - ground.Position).XZ / side;
            var reach = new Vector2(1.5f * sight.Far) / side + Vector2.One;
            (from, to) = (middle - reach, middle + reach);
        }

        for (var z = (int)from.Y; z <= to.Y; z++)
        for (var x = (int)from.X; x <= to.X; x++)
        {
            var bounds = land.BoundsOf(x, z);
            if (sight.Sees(bounds.Centre, bounds.Size.Length() / 2))
                visible.Add(
                    chunks[
                        new(land, x, z, StepFor(bounds, sight, MathF.Max(ground.Spacing.X, ground.Spacing.Y)), byLayers)
                    ]
                );
        }
    }

    /// <summary>How many of the ground's cells one drawn cell spans.</summary>
    private static int StepFor(Bounds bounds, in Viewpoint sight, float spacing)
    {
        var step = 1;
        if (sight.IsOrthographic)
        {
            // Straight down, every cell is as near as every other: a drawn cell stays a few pixels wide, or a
            // cliff's facets show as squares.
            while (step < CoarsestStep && spacing * step * 2 <= sight.OrthographicSize / OrthographicCellsAcross)
                step *= 2;
            return step;
        }

        var distance = bounds.ClosestPoint(sight.Position).DistanceTo(sight.Position);
        while (step < CoarsestStep && distance > FullDetailDistance * step)
            step *= 2;
        return step;
    }
}
