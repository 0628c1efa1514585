namespace Veltmark.Game.Tutorial;

/// <summary>"Tutorial completed": written when the first tutorial ends.</summary>
public sealed class TtrCompl
{
    public const string FileName = "/saves/TutorialCompleted.rvj";

    public bool isTutorialCompleted;

    public static bool IsDone(DataFolder data) => data.Read<TtrCompl>(FileName)?.isTutorialCompleted ?? false;
}
