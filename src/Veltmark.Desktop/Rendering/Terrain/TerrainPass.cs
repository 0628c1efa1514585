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

    /// <summary>How the chunks of the list last drawn are lit, each at its place in the list.</summary>
    private readonly List<ChunkLight> sorted = [];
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
    /// shadows or lamps, each of the ground's programs is a mebibyte or so for the driver to hold and its pixels spend
    /// more on the light, so there a square that shows no more than the first four layers is one run of all four. Each
    /// square, or each of its pieces, is drawn with the shadow's test only where a caster's shadow may fall, and with
    /// the lamps only where a lamp reaches (see <see cref="Lit"/>).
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

        Sort(drawn, lighting);
        foreach (var lit in Enum.GetValues<Lit>())
        {
            var features = lit switch
            {
                Lit.Sunlit => Features.NoLampReaches | Features.NoShadowReaches,
                Lit.Shadowed => Features.NoLampReaches,
                _ => Features.None,
            };
            if (AnyChunk(drawn, lit, secondLayers: true))
            {
                var program = lighting.Use("terrain", Features.ManyLayers | features);
                skin!.ApplyTo(program);
                for (var i = 0; i < drawn.Count; i++)
                {
                    if (drawn[i].ShowsSecondLayers && sorted[i].Has(lit))
                        DrawLit(drawn[i], sorted[i], lit, lighting, program, run: null);
                }
            }

            // By the number of layers, so that a program is chosen once for each.
            var shown = RunsShown(drawn, lit);
            for (var count = 1; count <= GroundSkin.LayersPerTexture; count++)
            {
                GpuProgram? program = null;
                for (var layers = 1; layers <= TerrainChunk.AllFirstLayers; layers++)
                {
                    if (BitOperations.PopCount((uint)layers) != count || (shown & 1 << layers) == 0)
                        continue;

                    program ??= lighting.Use("terrain", BlendOf[count] | features);
                    skin!.ApplyTo(program, layers);
                    for (var i = 0; i < drawn.Count; i++)
                    {
                        if (drawn[i].ShowsSecondLayers || !sorted[i].Has(lit))
                            continue;

                        foreach (var run in drawn[i].Runs)
                        {
                            if (run.Layers == layers)
                                DrawLit(drawn[i], sorted[i], lit, lighting, program, run);
                        }
                    }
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
            if (!visible.Exists(chunk => IsWet(chunk, level, lighting, lamplit)))
                continue;

            var program = lighting.Use("water", lamplit ? 0 : Features.NoLampReaches);
            program.Set("level", level);
            program.Set("shallow", water.Shallow.Rgb);
            program.Set("deep", water.Deep.Rgb);
            foreach (var chunk in visible)
            {
                if (!IsWet(chunk, level, lighting, lamplit))
                    continue;

                if (lamplit)
                    lighting.LightsWithin(program, chunk.Reach);
                chunk.Draw();
            }
        }
    }

    /// <summary>
    /// Draws the slopes that face away from the sun, which alone cast shadows, into its map, and tells the map where
    /// their shadows may fall.
    /// </summary>
    public void DrawHills(ShadowMap map)
    {
        GpuState.ShowInsides(true);
        foreach (var chunk in visible)
        {
            if (
                chunk.Bounds.Size.Y <= LeastHillHeight
                || !map.Eye.Sees(chunk.Bounds.Centre, chunk.Bounds.Size.Length() / 2)
            )
                continue;

            chunk.Draw();
            foreach (var piece in chunk.Pieces)
                map.Fall.Add(piece.Box);
        }
    }

    public void Age()
    {
        chunks.Age();
        skins.Age();
        surveys.Age();
    }

    /// <summary>Whether a chunk has ground below a level, and a lamp reaches it or none does.</summary>
    private static bool IsWet(TerrainChunk chunk, float level, Lighting lighting, bool lamplit) =>
        chunk.Bounds.Min.Y < level && lighting.LampsReach(chunk.Reach) == lamplit;

    /// <summary>Finds how each chunk in a list, and each of its pieces, is lit, into <see cref="sorted"/> by its place.</summary>
    private void Sort(List<TerrainChunk> drawn, Lighting lighting)
    {
        while (sorted.Count < drawn.Count)
            sorted.Add(new());
        for (var i = 0; i < drawn.Count; i++)
            sorted[i].Sort(drawn[i], lighting);
    }

    /// <summary>Draws what of a chunk, or of one of its runs, is lit one way; a chunk in pieces is one run of all.</summary>
    private static void DrawLit(
        TerrainChunk chunk,
        ChunkLight light,
        Lit lit,
        Lighting lighting,
        GpuProgram program,
        LayerRun? run
    )
    {
        if (lit == Lit.Lamplit)
            lighting.LightsWithin(program, chunk.Reach);
        if (light.Whole == lit)
        {
            if (run is { } one)
                chunk.Draw(one);
            else
                chunk.Draw();
            return;
        }

        // Each stretch of neighbouring pieces lit the same way at once.
        var pieces = light.Pieces;
        for (var first = 0; first < chunk.Pieces.Length; first++)
        {
            if (pieces[first] != lit)
                continue;

            var end = first + 1;
            while (end < chunk.Pieces.Length && pieces[end] == lit)
                end++;
            chunk.Draw(first, end);
            first = end;
        }
    }

    /// <summary>A bit for each set of layers that a run shows in the chunks of the first four alone lit one way.</summary>
    private int RunsShown(List<TerrainChunk> drawn, Lit lit)
    {
        var shown = 0;
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].ShowsSecondLayers || !sorted[i].Has(lit))
                continue;

            foreach (var run in drawn[i].Runs)
                shown |= 1 << run.Layers;
        }

        return shown;
    }

    private bool AnyChunk(List<TerrainChunk> drawn, Lit lit, bool secondLayers)
    {
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].ShowsSecondLayers == secondLayers && sorted[i].Has(lit))
                return true;
        }

        return false;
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
