namespace Veltmark.Game.Flow;

/// <summary>"Map guide for loading": the missions' titles and pictures, for the list of saved battles.</summary>
public sealed class LoadhozPalyaKalauzSCR : Component
{
    public IReadOnlyList<string> robPalyaCimek = [];
    public IReadOnlyList<string> mutPalyaCimek = [];
    public Asset<Texture>[] robPalyaKepek = [];
    public Asset<Texture>[] mutPalyaKepek = [];

    /// <summary>Takes the arrays of the mission selector beside it.</summary>
    protected override void OnStart()
    {
        if (Object.Get<MissionSelectorSCR>() is not { } selector)
            return;

        (robPalyaCimek, mutPalyaCimek) = (selector.robPalyaCimek, selector.mutPalyaCimek);
        (robPalyaKepek, mutPalyaKepek) = (selector.robPalyaKepek, selector.mutPalyaKepek);
    }
}
