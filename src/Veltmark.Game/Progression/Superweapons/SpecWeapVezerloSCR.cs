using Veltmark.Game.Presentation;

namespace Veltmark.Game.Progression.Superweapons;

/// <summary>Keeps the superweapon intel: the boxes taken on each map, and the points that they gave.</summary>
public sealed class SpecWeapVezerloSCR : Component
{
    public const string PickedUp = "Special Weapon box picked up";
    private const string FeedPath = "/Canvas/EventFeedBacksContainer";

    [field: Copied]
    public bool[] intelBoxFelvR { get; private set; } = new bool[SpecWeapIntelMaps.Maps];

    [field: Copied]
    public bool[] intelBoxFelvM { get; private set; } = new bool[SpecWeapIntelMaps.Maps];

    [Copied]
    private int collectedIntelsNum;

    [Copied]
    private EventFeedbackSCR? evenFeedBackSCR;

    /// <summary>On a map; the upgrade scene's controller is not, and loads the points when it starts.</summary>
    [Setting]
    public bool palyanVagyokE = true;

    /// <summary>The intel points to spend on upgrades, as the file keeps them.</summary>
    [field: Copied]
    public int realIntelNum { get; private set; }

    /// <summary>The upgrade scene spends points or adds hidden ones.</summary>
    public void SetIntelPoints(int points) => realIntelNum = points;

    public void LoadMapIntelData()
    {
        if (World.Data.Read<SpecWeapIntelMaps>(SpecWeapIntelMaps.FileName) is { } saved)
        {
            (intelBoxFelvR, intelBoxFelvM, realIntelNum) = (
                saved.intelBoxFelvR,
                saved.intelBoxFelvM,
                saved.realIntelNum
            );
            return;
        }

        LoadDefaultIntels();
    }

    /// <summary>Records the box of a map of one side (0 machine, else bio) and writes the file; map 0 only writes.</summary>
    public bool SaveMapIntelData(int palyaSzama, int mutantE)
    {
        if (palyaSzama != 0)
            LoadMapIntelData();

        if (palyaSzama is >= 1 and <= SpecWeapIntelMaps.Maps)
        {
            var flags = mutantE != 0 ? intelBoxFelvM : intelBoxFelvR;
            if (!flags[palyaSzama - 1])
                realIntelNum++;
            flags[palyaSzama - 1] = true;
        }

        var written = Write();
        if (palyaSzama != 0)
        {
            evenFeedBackSCR ??= FindFeed();
            evenFeedBackSCR?.EsemenyTortent(PickedUp, Vector3.Zero, "");
        }

        return written;
    }

    /// <summary>One point more in the file, as the daily gift gives.</summary>
    public bool OverWriteRealIntelNum()
    {
        LoadMapIntelData();
        realIntelNum++;
        return Write();
    }

    public void CountTheIntels()
    {
        LoadMapIntelData();
        collectedIntelsNum += intelBoxFelvR.Count(taken => taken) + intelBoxFelvM.Count(taken => taken);
    }

    public void AddRealIntel() => realIntelNum++;

    public void LoadDefaultIntels() =>
        (intelBoxFelvR, intelBoxFelvM) = (new bool[SpecWeapIntelMaps.Maps], new bool[SpecWeapIntelMaps.Maps]);

    protected override void OnStart()
    {
        if (palyanVagyokE)
            evenFeedBackSCR = FindFeed();
        else
            CountTheIntels();
    }

    private bool Write() =>
        World.Data.Write(
            SpecWeapIntelMaps.FileName,
            new SpecWeapIntelMaps
            {
                intelBoxFelvR = intelBoxFelvR,
                intelBoxFelvM = intelBoxFelvM,
                realIntelNum = realIntelNum,
            }
        );

    private EventFeedbackSCR? FindFeed() =>
        Scene.Locate(FeedPath)?.Get<EventFeedbackSCR>() ?? Scene.Find<EventFeedbackSCR>();
}
