using Veltmark.Game.Progression.Specs;

namespace Veltmark.Game.Progression.Tuning;

/// <summary>
/// One of the two chosen vehicles on a tuning screen's turntable. The object's tag tells which: "Kir1" serves the
/// first vehicle, "Kir2" the second, and only one of them turns at the centre at a time.
/// </summary>
public abstract class TuningStand : Component, ITuningScreen
{
    [field: Copied]
    public string tank1 { get; protected set; } = "";

    [field: Copied]
    public string tank2 { get; protected set; } = "";

    /// <summary>The display models by vehicle kind, shared by both stands.</summary>
    [Setting]
    public Dictionary<string, SceneObject> models = [];

    [field: Copied]
    public SceneObject? selectedModel { get; private set; }

    [Setting]
    public SceneObject emptyGO = null!;

    [field: Copied]
    public Vector3 tank1pos { get; protected set; }

    [field: Copied]
    public Vector3 tank2pos { get; protected set; }

    [Setting]
    public Label? tank1Name;

    [Setting]
    public Label? tank1PanelName;

    [Setting]
    public Label? tank2Name;

    [Setting]
    public Label? tank2PanelName;

    [Setting]
    public Label? tank1DataList;

    [Setting]
    public Label? tank2DataList;

    [Setting]
    public Label? kolthetoXPtext;

    /// <summary>"Vehicle data": the last stats text built.</summary>
    [Copied]
    private string tankAdatok = "";

    /// <summary>The same values as the player reads them, where no gauges show them.</summary>
    [Setting]
    public Label? statsReadout;

    /// <summary>Degrees a second about each axis.</summary>
    [Copied]
    private Vector3 RotateAmount = new(0, 24, 0);

    [Setting]
    public TankTuningHelp dataHelpScript = null!;

    /// <summary>Where the turntable stands; the spots and heights are measured from it.</summary>
    [Setting]
    public Vector3 centre;

    protected static readonly Vector3 FirstSpot = new(1, 0, 1);
    protected static readonly Vector3 SecondSpot = new(-1, 0, -1);

    protected bool IsFirst => Object.Tag == Tags.FirstCommander;

    protected abstract SpecLoader Spec { get; }

    /// <summary>The stats text, as the tuning screens list it.</summary>
    public static string StatsText(SpecLoader spec) =>
        string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"EEE maxHP={spec.maxHP}, armor={spec.armor}, kirspeed={spec.kirspeed}, maxAmmoBullet={spec.mainGunMAXAMMO}, "
                + $"damageBullet={spec.mainGunDMG}, accuBullet={spec.mainGunACCU}, reloadBullet={spec.mainGunRLD}, "
                + $"distanceBullet={spec.mainGunDIST}"
        );

    /// <summary>The values in words, three to a line.</summary>
    public static string Readout(SpecLoader spec) =>
        string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"Hit points {spec.maxHP}   Armour {spec.armor}   Speed {spec.kirspeed}<br>"
                + $"Ammunition {spec.mainGunMAXAMMO}   Damage {spec.mainGunDMG}   Range {spec.mainGunDIST}<br>"
                + $"Reload {spec.mainGunRLD} s   Accuracy {spec.mainGunACCU}"
        );

    public void HideTank1() => Swap(hidden: tank1, shown: tank2, showsFirst: false);

    public void HideTank2() => Swap(hidden: tank2, shown: tank1, showsFirst: true);

    /// <summary>The loader has read the kind's values: its model stands at its stand's spot.</summary>
    public virtual void Present(SpecLoader loader, string kind)
    {
        if (!models.TryGetValue(kind, out var model))
            return;

        model.Position = centre + (loader.Object.Tag == Tags.FirstCommander ? tank1pos : tank2pos);
        // Both commanders may have the same kind, and so share one model: the second stand leaves it standing.
        if (IsFirst || kind != tank1)
            model.Active = IsFirst;
        selectedModel = IsFirst ? model : emptyGO;
    }

    public virtual void OnSaved() { }

    protected void ShowNames()
    {
        foreach (var label in (Label?[])[tank1Name, tank1PanelName])
            label?.Text = tank1;
        foreach (var label in (Label?[])[tank2Name, tank2PanelName])
            label?.Text = tank2;
    }

    protected void ShowStats()
    {
        tankAdatok = StatsText(Spec);
        (IsFirst ? tank1DataList : tank2DataList)?.Text = tankAdatok;
        statsReadout?.Text = Readout(Spec);
        kolthetoXPtext?.Text =
            dataHelpScript.ennyiAzXP.ToString(System.Globalization.CultureInfo.InvariantCulture) + "xp";
    }

    protected virtual float TurnHeight => 0;

    protected override void OnFrame()
    {
        if (selectedModel is null)
            return;

        selectedModel.Position = centre + new Vector3(0, TurnHeight, 0);
        var turn = RotateAmount * Time.Delta;
        selectedModel.Rotate(turn.X, turn.Y, turn.Z);
    }

    protected virtual void Selected(SceneObject model) { }

    private void Swap(string hidden, string shown, bool showsFirst)
    {
        if (!models.TryGetValue(hidden, out var off) || !models.TryGetValue(shown, out var on))
            return;

        off.Active = false;
        on.Active = true;
        if (IsFirst == showsFirst)
        {
            selectedModel = on;
            Selected(on);
        }
        else
            selectedModel = emptyGO;
    }
}

/// <summary>The XP pool that both vehicles of the machine side's tuning screen spend from.</summary>
public sealed class TankTuningHelp : Component
{
    /// <summary>"This much is the XP".</summary>
    [field: Copied]
    public float ennyiAzXP { get; private set; }

    /// <summary>The XP that the player has to spend, as read from the save.</summary>
    public void HoldXp(float xp) => ennyiAzXP = xp;

    /// <summary>Takes the price of a step from the XP left.</summary>
    public void SpendXp(float cost) => ennyiAzXP -= cost;

    [Setting]
    public TankTuning[] stands = [];

    [Setting]
    public Label? feedbackText;

    /// <summary>Saves both vehicles and the XP left; a missing XP file is not made, and a failure is shown as one.</summary>
    public void SaveBoth()
    {
        var saved = stands.All(stand => stand.tankSpec.SaveTuning());
        if (World.Data.Read<Save.SaveXpData>(Save.SaveXpData.FileName) is { } xp)
        {
            xp.earnedXPs = ennyiAzXP;
            saved &= World.Data.Write(Save.SaveXpData.FileName, xp);
        }

        feedbackText?.Text = saved ? "Tuning saved" : "The tuning could not be saved";
    }
}
