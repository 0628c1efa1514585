using System.Numerics;

namespace Veltmark.Desktop.Rendering.Terrain;

/// <summary>
/// How ground is lit, and so which of its programs draws it: the lamps and the shadow's test each cost the driver in
/// every pixel drawn with them, also where they add nothing.
/// </summary>
internal enum Lit
{
    /// <summary>No lamp reaches it, and no caster's shadow can fall on it.</summary>
    Sunlit,

    /// <summary>No lamp reaches it, but a caster's shadow may fall on it.</summary>
    Shadowed,

    /// <summary>A lamp may reach it.</summary>
    Lamplit,
}

/// <summary>How a chunk of the ground and each of its pieces are lit in the picture being drawn.</summary>
internal sealed class ChunkLight
{
    private readonly Lit[] pieces = new Lit[TerrainChunk.MostPieces];
    private int kinds;

    /// <summary>How the whole chunk is lit, if all of it is lit one way.</summary>
    public Lit? Whole { get; private set; }

    /// <summary>How each of its pieces is lit, where it is lit more ways than one.</summary>
    public ReadOnlySpan<Lit> Pieces => pieces;

    /// <summary>Whether any of it is lit so.</summary>
    public bool Has(Lit lit) => (kinds & 1 << (int)lit) != 0;

    public void Sort(TerrainChunk chunk, Lighting lighting)
    {
        // Asked first, so that its pieces are asked only about the casters that reach it.
        var isShaded = lighting.ShadowsReach(chunk.Reach);
        var whole = Of(lighting.LampsReach(chunk.Reach), isShaded);
        kinds = 1 << (int)whole;
        Whole = whole;
        if (chunk.Pieces.Length == 1 || whole == Lit.Sunlit)
            return;

        kinds = 0;
        for (var i = 0; i < chunk.Pieces.Length; i++)
        {
            var box = chunk.Pieces[i].Box;
            pieces[i] = Of(lighting.LampsReach(box), isShaded && lighting.ShadowsReachWithin(box));
            kinds |= 1 << (int)pieces[i];
        }

        Whole = BitOperations.PopCount((uint)kinds) == 1 ? pieces[0] : null;
    }

    private static Lit Of(bool isLamplit, bool isShaded) =>
        isLamplit ? Lit.Lamplit
        : isShaded ? Lit.Shadowed
        : Lit.Sunlit;
}
