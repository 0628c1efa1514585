namespace Veltmark.Game.Skirmish;

/// <summary>
/// The generated skirmish ground: a flat base with hills and valleys, smoothed, on a square grid of heights in metres
/// above the terrain's origin, indexed [z, x]. Feature centres keep clear of the two start corners.
/// </summary>
public sealed class SkirmishRelief(Dice dice, int resolution = SkirmishRelief.Resolution)
{
    public const int Resolution = 257;
    public const float Flat = Ground.BaseHeight;

    /// <summary>How far from flat a sample may lie and still be driven on.</summary>
    private const float Drivable = 0.5f;

    /// <summary>The steepest rise between neighbours that a route may take.</summary>
    private const float MaxStep = 0.35f;
    private const int PositionTries = 1000;
    private const float RimSamples = 7;
    private const float RimWander = 2.5f;
    private const float RimHeight = 12;

    /// <summary>Beside a base the crest sinks to a low bank, so that the start looks out over open ground.</summary>
    private const float BankHeight = 3;
    private const float BankSamples = 4.5f;

    /// <summary>Within this many samples of a base the rim is a bank; it rises back to a crest by the outer reach.</summary>
    private const float OpenReach = 28;
    private const float ClosedReach = 64;

    [Setting]
    public float hillHeight = 10;

    /// <summary>The exponent of a feature's cosine falloff.</summary>
    [Setting]
    public float sharpnessFactor = 0.5f;

    /// <summary>How fast the noise that roughens a feature changes, per sample.</summary>
    [Setting]
    public float pScale = 0.05f;

    [Setting]
    public int filterSizeNum = 3;

    /// <summary>"Blur filter size": the window of the smoothing, which must be odd.</summary>
    [Setting]
    public int elsimSzuroMeret = 5;

    /// <summary>"Spread of the distribution": the smoothing's sigma.</summary>
    [Setting]
    public float gEloszlSzorasa = 1;

    [Setting]
    public float valleyHeight = -9;

    [Setting]
    public int radiusMinRange = 7;

    [Setting]
    public int radiusMaxRange = 37;

    /// <summary>Keep-out of feature centres from the start corners, in samples.</summary>
    [Setting]
    public int startPontTavolsag = 75;

    /// <summary>The start places of the two bases, where the rim opens out.</summary>
    public (int X, int Z)[] bases = [];

    public float[,] Generate(int hills, int valleys)
    {
        var grid = new float[resolution, resolution];
        for (var z = 0; z < resolution; z++)
        for (var x = 0; x < resolution; x++)
            grid[z, x] = Flat;
        AddFeatures(grid, hills, hillHeight);
        AddFeatures(grid, valleys, valleyHeight);
        ApplyMedianFilter(grid, filterSizeNum);
        ApplyGaussianBlur(grid, CreateGaussianKernel(elsimSzuroMeret, gEloszlSzorasa));
        RaiseRim(grid);
        return grid;
    }

    /// <summary>A feature centre outside both start corners, or none when the margin leaves no room.</summary>
    public (int X, int Z)? GetValidPosition(int radius)
    {
        var margin = startPontTavolsag + radius;
        for (var i = 0; i < PositionTries; i++)
        {
            var (x, z) = (dice.Index(resolution), dice.Index(resolution));
            var playerCorner = x < margin && z < margin;
            var enemyCorner = x > resolution - margin && z > resolution - margin;
            if (!playerCorner && !enemyCorner)
                return (x, z);
        }

        return null;
    }

    /// <summary>Adds a cosine-shaped rise (or, with a negative height, a dip) of a radius in samples.</summary>
    public static void CreateHillOrValley(
        float[,] grid,
        int xCenter,
        int zCenter,
        int radius,
        float height,
        float sharpness = 0.5f,
        float noiseScale = 0.05f
    )
    {
        var size = grid.GetLength(0);
        for (var dz = -radius; dz <= radius; dz++)
        for (var dx = -radius; dx <= radius; dx++)
        {
            var (x, z) = (xCenter + dx, zCenter + dz);
            var distance = MathF.Sqrt(dx * dx + dz * dz);
            if (x < 0 || z < 0 || x >= size || z >= size || distance > radius)
                continue;

            // At the rim the cosine comes out a hair below zero, and its root would be no number.
            var falloff = MathF.Pow(MathF.Max(0, MathF.Cos(distance / radius * MathF.PI / 2)), sharpness);
            grid[z, x] += height * falloff * Noise.Smooth(noiseScale * x, noiseScale * z);
        }
    }

    /// <summary>Whether a vehicle can drive from one sample to another over flat, gently sloping ground.</summary>
    public static bool IsPathValid(float[,] grid, (int X, int Z) from, (int X, int Z) to)
    {
        var size = grid.GetLength(0);
        if (!Walkable(from.X, from.Z) || !Walkable(to.X, to.Z))
            return false;

        var seen = new bool[size, size];
        var open = new Queue<(int X, int Z)>([from]);
        seen[from.Z, from.X] = true;
        while (open.TryDequeue(out var cell))
        {
            if (cell == to)
                return true;

            foreach (var (dx, dz) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
            {
                var (x, z) = (cell.X + dx, cell.Z + dz);
                if (
                    x < 0
                    || z < 0
                    || x >= size
                    || z >= size
                    || seen[z, x]
                    || !Walkable(x, z)
                    || MathF.Abs(grid[z, x] - grid[cell.Z, cell.X]) > MaxStep
                )
                    continue;

                seen[z, x] = true;
                open.Enqueue((x, z));
            }
        }

        return false;

        bool Walkable(int x, int z) => MathF.Abs(grid[z, x] - Flat) <= Drivable;
    }

    /// <summary>
    /// The way that a worn track takes between two samples: over drivable ground only, shy of the foot of every rise,
    /// and wandering a little by noise so that it does not run dead straight. None where no route joins them.
    /// </summary>
    public static List<(int X, int Z)>? Track(float[,] grid, (int X, int Z) from, (int X, int Z) to, int seed)
    {
        const float Shyness = 12;
        var size = grid.GetLength(0);
        var cost = new float[size, size];
        var came = new int[size, size];
        var wander = new float[size, size];
        for (var z = 0; z < size; z++)
        for (var x = 0; x < size; x++)
            (cost[z, x], wander[z, x]) = (float.MaxValue, 0.5f + Noise.Smooth(x / 24f, z / 24f, seed));

        var open = new PriorityQueue<(int X, int Z), float>();
        cost[from.Z, from.X] = 0;
        came[from.Z, from.X] = -1;
        open.Enqueue(from, 0);
        while (open.TryDequeue(out var cell, out var spent))
        {
            if (cell == to)
                return Path(came, size, to);
            if (spent > cost[cell.Z, cell.X])
                continue;

            for (var dz = -1; dz <= 1; dz++)
            for (var dx = -1; dx <= 1; dx++)
            {
                var (x, z) = (cell.X + dx, cell.Z + dz);
                if ((dx, dz) == (0, 0) || x < 0 || z < 0 || x >= size || z >= size)
                    continue;

                var height = grid[z, x];
                if (MathF.Abs(height - Flat) > Drivable || MathF.Abs(height - grid[cell.Z, cell.X]) > MaxStep)
                    continue;

                var step = MathF.Sqrt(dx * dx + dz * dz) * wander[z, x] * (1 + Shyness * MathF.Abs(height - Flat));
                if (spent + step >= cost[z, x])
                    continue;

                cost[z, x] = spent + step;
                came[z, x] = cell.Z * size + cell.X;
                open.Enqueue((x, z), spent + step);
            }
        }

        return null;
    }

    private static List<(int X, int Z)> Path(int[,] came, int size, (int X, int Z) to)
    {
        var path = new List<(int X, int Z)>();
        for (var at = to.Z * size + to.X; at >= 0; at = came[at / size, at % size])
            path.Add((at % size, at / size));
        path.Reverse();
        return path;
    }

    public static void ApplyMedianFilter(float[,] grid, int filterSize)
    {
        var size = grid.GetLength(0);
        var half = filterSize / 2;
        var result = new float[size, size];
        var window = new float[filterSize * filterSize];
        for (var z = 0; z < size; z++)
        for (var x = 0; x < size; x++)
        {
            var count = 0;
            for (var dz = -half; dz <= half; dz++)
            for (var dx = -half; dx <= half; dx++)
                window[count++] = grid[Math.Clamp(z + dz, 0, size - 1), Math.Clamp(x + dx, 0, size - 1)];
            Array.Sort(window, 0, count);
            result[z, x] = window[count / 2];
        }

        Array.Copy(result, grid, result.Length);
    }

    public static float[,] CreateGaussianKernel(int size, float sigma)
    {
        var half = size / 2;
        var kernel = new float[size, size];
        var sum = 0f;
        for (var y = -half; y <= half; y++)
        for (var x = -half; x <= half; x++)
            sum += kernel[y + half, x + half] =
                1 / (2 * MathF.PI * sigma * sigma) * MathF.Exp(-(x * x + y * y) / (2 * sigma * sigma));
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
            kernel[y, x] /= sum;
        return kernel;
    }

    public static void ApplyGaussianBlur(float[,] grid, float[,] kernel)
    {
        var size = grid.GetLength(0);
        var half = kernel.GetLength(0) / 2;
        var result = new float[size, size];
        for (var z = 0; z < size; z++)
        for (var x = 0; x < size; x++)
        {
            var (sum, weights) = (0f, 0f);
            for (var dz = -half; dz <= half; dz++)
            for (var dx = -half; dx <= half; dx++)
            {
                var weight = kernel[dz + half, dx + half];
                sum += weight * grid[Math.Clamp(z + dz, 0, size - 1), Math.Clamp(x + dx, 0, size - 1)];
                weights += weight;
            }

            result[z, x] = sum / weights;
        }

        Array.Copy(result, grid, result.Length);
    }

    private void AddFeatures(float[,] grid, int count, float height)
    {
        for (var i = 0; i < count; i++)
        {
            var radius = dice.Roll(radiusMinRange, radiusMaxRange - 1);
            if (GetValidPosition(radius) is not { } centre)
                continue;

            CreateHillOrValley(grid, centre.X, centre.Z, radius, height, sharpnessFactor, pScale);
            if (dice.Value() <= 0.6f)
                continue;

            var satellite = dice.Roll(radiusMinRange + 5, radiusMaxRange - 11);
            var satelliteHeight = height * dice.Between(0.5f, 1.5f);
            var offset = dice.InCircle() * radius;
            var (x, z) = (centre.X + (int)offset.X, centre.Z + (int)offset.Y);
            CreateHillOrValley(grid, x, z, satellite, satelliteHeight, sharpnessFactor, pScale);
        }
    }

    /// <summary>
    /// A crest of rock along the edge keeps the battle on the map; its foot wanders, and its top is craggy. Beside a
    /// base it is a low bank, which still closes the map but walls no one in.
    /// </summary>
    private void RaiseRim(float[,] grid)
    {
        for (var z = 0; z < resolution; z++)
        for (var x = 0; x < resolution; x++)
        {
            var inward = Math.Min(Math.Min(x, z), Math.Min(resolution - 1 - x, resolution - 1 - z));
            var open = Openness(x, z);
            var width = float.Lerp(RimSamples, BankSamples, open);
            var wander = RimWander * Noise.Smooth(x / 9f, z / 9f, 5);
            var share = (width - inward + wander) / width;
            if (share <= 0)
                continue;

            var crags = 0.6f + 0.8f * Noise.Smooth(x / 5f, z / 5f, 9);
            var height = float.Lerp(RimHeight, BankHeight, open);
            grid[z, x] = MathF.Max(grid[z, x], Flat + height * crags * MathF.Pow(MathF.Min(share, 1), 0.75f));
        }
    }

    /// <summary>1 near a base, 0 well away from both, smoothly between.</summary>
    private float Openness(int x, int z)
    {
        var nearest = float.MaxValue;
        foreach (var (baseX, baseZ) in bases)
            nearest = MathF.Min(nearest, MathF.Sqrt((x - baseX) * (x - baseX) + (z - baseZ) * (z - baseZ)));
        var t = Math.Clamp((ClosedReach - nearest) / (ClosedReach - OpenReach), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
