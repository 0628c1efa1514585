namespace Veltmark.Game.Skirmish;

/// <summary>
/// "Terrain setter": generates the ground of the generated skirmish map on its terrain, with one feature fewer until
/// a route joins the two start corners, and hands the finished ground on.
/// </summary>
public sealed class TerrainBeallitoSCR : Component
{
    /// <summary>Where the generated map lies: its south-west corner at the terrain's origin, and its width.</summary>
    public static readonly Vector3 Origin = new(-85, -Ground.BaseHeight, -65);
    public const float Width = 325;
    public static readonly Vector3 PlayerStart = new(-71.71f, 0, -52.46f);
    public static readonly Vector3 EnemyStart = new(223.99f, 0, 243.73f);

    [Setting]
    public Ground? terrain;
    public int numHills = 7;
    public int numValleys = 7;

    [Copied]
    private float hillHeight = 10;

    [Copied]
    private float valleyHeight = -9;

    [Copied]
    private float sharpnessFactor = 0.5f;

    [Copied]
    private float pScale = 0.05f;

    [Copied]
    private int radiusMinRange = 7;

    [Copied]
    private int radiusMaxRange = 37;

    [Copied]
    private int filterSizeNum = 3;

    /// <summary>"Blur filter size": the window of the smoothing, which must be odd.</summary>
    [Copied]
    private int elsimSzuroMeret = 5;

    /// <summary>"Spread of the distribution": the smoothing's sigma.</summary>
    [Copied]
    private float gEloszlSzorasa = 1;

    /// <summary>"Player start point" and "enemy start point": the markers the route must join.</summary>
    [Setting]
    public SceneObject? startPontJatekos;

    [Setting]
    public SceneObject? startPontEllenseg;

    /// <summary>"Start point distance": how far feature centres keep from the start corners, in samples.</summary>
    [Copied]
    private int startPontTavolsag = 75;

    /// <summary>The battle's start button, locked until the ground is ready.</summary>
    [Setting]
    public Button? okBTNtoStart;

    /// <summary>The painter, switched on and called once the ground is in place.</summary>
    [Setting]
    public TerrainTexturizer? textureSCR;

    /// <summary>The ground was prepared in the set-up: keep it as it is.</summary>
    public bool preSelectedTerrain;

    /// <summary>Whether the last generation found a route; a flat map without one is logged and used all the same.</summary>
    [Copied]
    private bool routeFound;

    protected override void OnCreate()
    {
        terrain ??= Get<Ground>();
        numHills = World.Random.Roll(numHills - 2, numHills);
        numValleys = World.Random.Roll(numValleys - 2, numValleys);
        if (okBTNtoStart is null)
            return;

        okBTNtoStart.Interactable = false;
        ResetPoints();
    }

    /// <summary>Generates anew, or takes the ground that the set-up kept, and writes it to the terrain.</summary>
    public void ResetPoints()
    {
        var shared = World.Shared<GeneratedGround>();
        if (preSelectedTerrain && shared.Heights is { } kept)
            (routeFound, shared.Heights) = (true, kept);
        else
            shared.Heights = Generate();

        Write(shared.Heights);
        okBTNtoStart?.Interactable = true;
        Paint();
    }

    /// <summary>Kept ground is painted too: the battle's terrain is not the preview's.</summary>
    private void Paint()
    {
        if (textureSCR is not { } painter)
            return;

        painter.Enabled = true;
        painter.ApplyTextures();
    }

    private float[,] Generate()
    {
        var relief = new SkirmishRelief(World.Random)
        {
            hillHeight = hillHeight,
            valleyHeight = valleyHeight,
            sharpnessFactor = sharpnessFactor,
            pScale = pScale,
            radiusMinRange = radiusMinRange,
            radiusMaxRange = radiusMaxRange,
            filterSizeNum = filterSizeNum,
            elsimSzuroMeret = elsimSzuroMeret,
            gEloszlSzorasa = gEloszlSzorasa,
            startPontTavolsag = startPontTavolsag,
        };
        var (from, to) = (
            Sample(startPontJatekos?.Position ?? PlayerStart),
            Sample(startPontEllenseg?.Position ?? EnemyStart)
        );
        relief.bases = [from, to];
        while (true)
        {
            var grid = relief.Generate(numHills, numValleys);
            routeFound = SkirmishRelief.IsPathValid(grid, from, to);
            if (routeFound)
                return grid;

            if (numHills < 1 && numValleys < 1)
            {
                World.Log.Error("Even the flat skirmish ground has no route between the bases.");
                return grid;
            }

            if (numValleys < 1 || (numHills >= 1 && World.Random.Value() > 0.5f))
                numHills--;
            else
                numValleys--;
        }
    }

    private void Write(float[,] grid)
    {
        if (terrain is null)
            return;

        terrain.Object.Position = Origin;
        terrain.Resolution = grid.GetLength(0);
        terrain.Size = new(Width, terrain.Size.Y, Width);
        terrain.SetHeights(0, 0, grid);
    }

    /// <summary>The metres between neighbouring samples.</summary>
    private const float Spacing = Width / (SkirmishRelief.Resolution - 1);

    /// <summary>The sample nearest a world place.</summary>
    public static (int X, int Z) Sample(Vector3 place) =>
        (
            Math.Clamp((int)MathF.Round((place.X - Origin.X) / Spacing), 0, SkirmishRelief.Resolution - 1),
            Math.Clamp((int)MathF.Round((place.Z - Origin.Z) / Spacing), 0, SkirmishRelief.Resolution - 1)
        );

    /// <summary>The world place of a sample, on the flat base.</summary>
    public static Vector3 PlaceOf((int X, int Z) sample) =>
        new(Origin.X + sample.X * Spacing, 0, Origin.Z + sample.Z * Spacing);
}

/// <summary>The generated ground of the last set-up, kept in memory for the battle that follows.</summary>
public sealed class GeneratedGround
{
    public float[,]? Heights { get; set; }
}
