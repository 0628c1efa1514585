namespace Veltmark.Game.Flow;

/// <summary>"Map manager": the campaign completion list of a scene, and the flicker of its noise picture.</summary>
public sealed class PalyaManagerSCR : Component
{
    private const float FlickerHalf = 0.1f;

    /// <summary>The working copy, by map number: 1 is won.</summary>
    [Copied]
    private int[] rob = new int[WholeMAPlist.Length];

    [Copied]
    private int[] mut = new int[WholeMAPlist.Length];

    /// <summary>The noise picture that flips over and back.</summary>
    [field: Copied]
    public Widget? tvNoise { get; private set; }

    public int[] FlagsOf(Side side) => side == Side.Bio ? mut : rob;

    public bool IsWon(Side side, int number) => number is >= 0 and < WholeMAPlist.Length && FlagsOf(side)[number] == 1;

    /// <summary>Reads the list; without a readable file every map counts as not won.</summary>
    public void MapListBetoltes()
    {
        var stored = World.Data.Read<WholeMAPlist>(WholeMAPlist.FileName) ?? new();
        (rob, mut) = (stored.rob, stored.mut);
    }

    public bool MapListMentes() => World.Data.Write(WholeMAPlist.FileName, new WholeMAPlist { rob = rob, mut = mut });

    /// <summary>Marks a won map, by its number, and rewrites the list.</summary>
    public void PalyaSikerult(string? melyikCsapat, int hanyasPalya)
    {
        MapListBetoltes();
        if (hanyasPalya is >= 0 and < WholeMAPlist.Length)
            (melyikCsapat == Sides.BioCode ? mut : rob)[hanyasPalya] = 1;
        MapListMentes();
    }

    public void RotTVnoise180()
    {
        tvNoise?.Angle = 180;
        After(FlickerHalf, RotTVnoise0);
    }

    public void RotTVnoise0()
    {
        After(FlickerHalf, RotTVnoise180);
        tvNoise?.Angle = 0;
    }

    protected override void OnStart()
    {
        if (Scene.Name != SceneAddresses.CampaignMap)
            RotTVnoise180();
    }
}
