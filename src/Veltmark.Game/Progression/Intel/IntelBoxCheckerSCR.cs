namespace Veltmark.Game.Progression.Intel;

/// <summary>Reads and writes which intel items were found. Its object is switched on for each use and goes off after.</summary>
public sealed class IntelBoxCheckerSCR : Component
{
    [field: Copied]
    public int[] intels { get; private set; } = new int[IntelInfoSave.Items + 1];

    public bool IsFound(int item) => item is >= 1 and <= IntelInfoSave.Items && intels[item] == 1;

    public void LoadIntelInfo()
    {
        intels = new int[IntelInfoSave.Items + 1];
        if (World.Data.Read<IntelInfoSave>(IntelInfoSave.FileName) is { } saved)
            for (var item = 1; item <= IntelInfoSave.Items && item < saved.intels.Length; item++)
                intels[item] = saved.intels[item];
        Object.Active = false;
    }

    /// <summary>Marks an item found and writes the file, and tells whether that was done.</summary>
    public bool SaveIntelInfo(int eztAszamut)
    {
        LoadIntelInfo();
        if (eztAszamut is >= 1 and <= IntelInfoSave.Items)
            intels[eztAszamut] = 1;
        intels[0] = 0;
        var written = World.Data.Write(IntelInfoSave.FileName, new IntelInfoSave { intels = intels });
        Object.Active = false;
        return written;
    }
}
