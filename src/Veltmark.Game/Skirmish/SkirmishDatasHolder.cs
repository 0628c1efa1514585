namespace Veltmark.Game.Skirmish;

/// <summary>
/// A side's skirmish options inside a scene. The battle reads them from the side's file once; later calls keep what
/// that read found, so an opponent that asks after the file has been removed still plays the player's options.
/// </summary>
public abstract class SkirmishDatasHolder<TRecord>(string fileName) : SkirmishValues
    where TRecord : SkirmishRecord, new()
{
    /// <summary>The option panel that the set-up writes from.</summary>
    [Setting]
    public SkirmishPresetSCR? skirmishDatasFrom;

    /// <summary>A file has been read into this holder.</summary>
    [Copied]
    private bool loadedFromFile;

    public string FileName => fileName;

    /// <summary>Fills the options from the side's file, or with the defaults when there is none.</summary>
    public void LoadSkirmishDatas()
    {
        if (loadedFromFile)
            return;

        if (World.Data.Read<TRecord>(fileName) is { } record)
        {
            CopyFrom(record);
            loadedFromFile = true;
        }
        else
            SetDefaults();
    }

    /// <summary>The options of a battle without a file: the defaults, the opponent's side, a centre's pay and the map.</summary>
    public void PlayWithoutFile(bool enemyIsMachine, float pay, float map)
    {
        SetDefaults();
        enemyIsRob = enemyIsMachine ? 1 : 0;
        isMoneyPerB = pay;
        mapNum = map;
        loadedFromFile = true;
    }

    /// <summary>Takes the options once and removes the file, so that the next start of the map is no skirmish.</summary>
    public bool TakeSkirmishDatas()
    {
        LoadSkirmishDatas();
        World.Data.Delete(fileName);
        return loadedFromFile;
    }

    /// <summary>The start button: writes the panel's options and moves on to the vehicles.</summary>
    public void SaveSkirmishDatas()
    {
        if (skirmishDatasFrom is not { } panel)
            return;

        if (!World.Data.Write(fileName, panel.ToRecord<TRecord>()))
        {
            World.Log.Error($"The skirmish options could not be written to {fileName}.");
            return;
        }

        panel.GoToNextScene();
    }
}

/// <summary>A machine player's options.</summary>
public sealed class SkirmishDatasSVrobSCR() : SkirmishDatasHolder<SkirmishRobDatas>(SkirmishRobDatas.FileName);

/// <summary>A bio player's options.</summary>
public sealed class SkirmishDatasSVmutSCR() : SkirmishDatasHolder<SkirmishMutDatas>(SkirmishMutDatas.FileName);
