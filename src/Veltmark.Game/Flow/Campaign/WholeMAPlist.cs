namespace Veltmark.Game.Flow;

/// <summary>"Whole map list": which campaign maps of each side have been won, by map number; 1 is won.</summary>
public sealed class WholeMAPlist
{
    public const string FileName = "/saves/MPlist.map";

    /// <summary>Map numbers 0 to 22.</summary>
    public const int Length = 23;

    [Numbered("rob{0}", first: 0)]
    public int[] rob = new int[Length];

    [Numbered("mut{0}", first: 0)]
    public int[] mut = new int[Length];
}
