/*
 * Shows which achievements the profile has earned. OnStart zeroes the count and calls LoadAchis,
 * which loads the profile into achiSCR, tests the AchievementEntry rules against it, lights the
 * earned slots and writes the percentage. WriteAchiText later reads the same achiSCR for its
 * progress figures.
 */
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation.Effects;

namespace Veltmark.Game.Progression.Awards;

/// <summary>The achievements screen: the earned entries light up, and a pressed entry types its goal and progress.</summary>
public sealed class AchievementChecker : Component
{
    public const int Slots = 24;
    private const float TypingDelay = 0.03f;
    private const string Glow = "FenylesIMG";

    /// <summary>Slot n - 1 holds entry n; the eight numbers without an entry stay empty.</summary>
    [field: Copied]
    public SceneObject?[] achiList { get; private set; } = new SceneObject?[Slots];

    [Copied]
    private bool[] achiBoolList = new bool[Slots];

    [Setting]
    public Label? achiText;

    [Setting]
    public Label achiSzazalek = null!;

    /// <summary>"Completed count".</summary>
    [Copied]
    private int teljesitettDarab;

    [Setting]
    public TypeWriterEffect typeWriter = null!;

    [Setting]
    public LevelLoader atvezSceneLoader = null!;

    [Setting]
    public AchievementSCR achiSCR = null!;

    public void LoadAchis()
    {
        achiSCR.LoadAllAchi();
        achiBoolList = new bool[Slots];
        foreach (var entry in AchievementEntry.All)
            achiBoolList[entry.Number - 1] = entry.IsEarned(achiSCR);
        for (var slot = 0; slot < Slots; slot++)
        {
            // An earned entry without a scene object is neither lit nor counted.
            if (!achiBoolList[slot] || achiList[slot] is not { } entry)
                continue;

            entry.Tree().FirstOrDefault(part => part.Name == Glow)?.Active = true;
            teljesitettDarab++;
        }

        // 0.0625 is 1/16, one share for each of the sixteen entries; the cast drops the fraction,
        // so 5 earned give 31.25 and show "31%".
        achiSzazalek.Text = (int)(teljesitettDarab * 0.0625f * 100) + "%";
    }

    public void WriteAchiText(int achiNum)
    {
        // Matches Description, not Number: 8 finds "EMP master", which is entry 9. An unmatched
        // number types nothing.
        if (AchievementEntry.All.FirstOrDefault(entry => entry.Description == achiNum) is not { } entry)
            return;

        // Speed and text are set before IrjaKi starts the typing.
        typeWriter.irasSebesseg = TypingDelay;
        typeWriter.effektelendoSzoveg = entry.Text(achiSCR);
        typeWriter.IrjaKi();
    }

    public void BackToStart() => atvezSceneLoader.LoadLevelToStart();

    protected override void OnStart()
    {
        teljesitettDarab = 0;
        LoadAchis();
    }
}
