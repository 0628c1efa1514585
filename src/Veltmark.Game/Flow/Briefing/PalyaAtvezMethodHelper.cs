namespace Veltmark.Game.Flow;

/// <summary>"Transition method helper": starts the briefing's texts once the clip is over, by being switched on.</summary>
public sealed class PalyaAtvezMethodHelper : Component
{
    [Setting]
    public PalyaAtvezetoSCR palyaAtvezSCR = null!;

    protected override void OnStart()
    {
        palyaAtvezSCR.LoadSelectedLanguage();
        palyaAtvezSCR.SzovegekMegadasa();
    }
}
