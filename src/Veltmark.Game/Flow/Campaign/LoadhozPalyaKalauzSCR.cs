namespace Veltmark.Game.Flow;

/// <summary>"Map guide for loading": the missions' titles and pictures, for the list of saved battles.</summary>
public sealed class LoadhozPalyaKalauzSCR : Component
{
    [Copied]
    private IReadOnlyList<string> robPalyaCimek = [];

    [Copied]
    private IReadOnlyList<string> mutPalyaCimek = [];

    [Copied]
    private Asset<Texture>[] robPalyaKepek = [];

    [Copied]
    private Asset<Texture>[] mutPalyaKepek = [];

    /// <summary>Takes the arrays of the mission selector beside it.</summary>
    protected override void OnStart()
    {
        if (Object.Get<MissionSelectorSCR>() is not { } selector)
            return;

        (robPalyaCimek, mutPalyaCimek) = (selector.robPalyaCimek, selector.mutPalyaCimek);
        (robPalyaKepek, mutPalyaKepek) = (selector.robPalyaKepek, selector.mutPalyaKepek);
    }
}
