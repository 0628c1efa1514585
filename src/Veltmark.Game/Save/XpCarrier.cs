using Veltmark.Game.Flow;
using Veltmark.Game.Units.Stats;

namespace Veltmark.Game.Save;

/// <summary>Holds the XP file's values inside a scene.</summary>
public abstract class XpCarrier : Component
{
    private static readonly UnitValues StartingValues = new(6, 5, 100, Guns.Bullet, 10, 10, 6, 2.5f);

    /// <summary>The XP handed to the last save.</summary>
    [Copied]
    private float earnedXP;

    /// <summary>The XP read by the last load.</summary>
    [field: Copied]
    public float receivedXP { get; private set; }

    /// <summary>The first commander's bonuses: what a load has read, and what a save will write.</summary>
    [field: Copied]
    public UnitValues kir1 { get; private set; } = UnitValues.Zero;

    /// <summary>The second commander's bonuses.</summary>
    [field: Copied]
    public UnitValues kir2 { get; private set; } = UnitValues.Zero;

    /// <summary>The commanders' bonuses that the next save will write.</summary>
    public void TakeBonuses(UnitValues first, UnitValues second) => (kir1, kir2) = (first, second);

    /// <summary>Writes the file with this much XP in place of the old, and tells whether that was done.</summary>
    public bool SaveXP(float xp)
    {
        earnedXP = xp;
        return World.Data.Write(
            SaveXpData.FileName,
            new SaveXpData
            {
                earnedXPs = xp,
                First = kir1,
                Second = kir2,
            }
        );
    }

    /// <summary>Reads the file. Without one, nothing changes.</summary>
    public void LoadXP()
    {
        if (World.Data.Read<SaveXpData>(SaveXpData.FileName) is not { } saved)
            return;

        (receivedXP, kir1, kir2) = (saved.earnedXPs, saved.First, saved.Second);
        OnLoaded();
    }

    public void LoadDefault() => kir1 = kir2 = StartingValues;

    protected virtual void OnLoaded() { }
}

public sealed class SavingScriptMUT : XpCarrier;

/// <summary>The machine side's carrier, which also serves the commander-upgrade screen.</summary>
public sealed class SavingScript : XpCarrier
{
    private const string UpgradeScene = SceneAddresses.CommanderUpgrade;

    [Setting]
    public SceneObject? chgCommBTN;

    [Setting]
    public SceneObject? tunCommBTN;

    [Setting]
    public SceneObject? tuningPanel;

    /// <summary>The commander picker.</summary>
    [Setting]
    public SceneObject? parancsnokContainer;

    /// <summary>Once there are bonuses to show, the screen opens on the tuning panel and not on the picker.</summary>
    protected override void OnLoaded()
    {
        if (Scene.Name != UpgradeScene || (IsUntuned(kir1) && IsUntuned(kir2)))
            return;

        chgCommBTN?.Active = true;
        tunCommBTN?.Active = false;
        tuningPanel?.Active = true;
        parancsnokContainer?.Active = false;
    }

    private static bool IsUntuned(UnitValues bonus) =>
        bonus is { MaxHP: < 90, Armour: < 2, Speed: < 1, Range: < 1, Reload: < 0.2f };
}
