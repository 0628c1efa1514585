namespace Veltmark.Game.Graphics;

/// <summary>"The performance tuning has been already": written when the first launch's measurement ends.</summary>
public sealed class PerfOptVoltE
{
    public const string FileName = "/saves/PerfOptFile.rvj";

    public bool perfOptVoltEmar;

    /// <summary>A damaged file has been set aside by the read, and counts as missing.</summary>
    public static bool IsDone(DataFolder data) => data.Read<PerfOptVoltE>(FileName)?.perfOptVoltEmar ?? false;
}
