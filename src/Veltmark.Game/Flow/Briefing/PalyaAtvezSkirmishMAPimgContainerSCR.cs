namespace Veltmark.Game.Flow;

/// <summary>
/// "Transition's skirmish map picture container": the pictures of skirmish maps 23 to 30, for both sides, and the
/// line that names each place.
/// </summary>
public sealed class PalyaAtvezSkirmishMAPimgContainerSCR : Component
{
    private const int First = 23;

    [field: Copied]
    public Asset<Texture>[] mut { get; private set; } = new Asset<Texture>[8];

    /// <summary>Each map's name and what the place is, as its set-up screen shows them.</summary>
    [field: Copied]
    public string?[] places { get; private set; } = new string?[8];

    public Asset<Texture>? PictureOf(MapIndex index) =>
        index.Number.Value - First is var at && at >= 0 && at < mut.Length && mut[at].IsSet
            ? mut[at]
            : (Asset<Texture>?)null;

    public string? PlaceOf(MapIndex index) =>
        index.Number.Value - First is var at && at >= 0 && at < places.Length ? places[at] : null;
}
