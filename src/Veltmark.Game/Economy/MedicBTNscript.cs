using Veltmark.Game.Command;

namespace Veltmark.Game.Economy;

/// <summary>A medic's job: healing an own unit or refilling a box.</summary>
public sealed class MedicBTNscript : Component
{
    /// <summary>The order is armed: the next tap picks the patient or the box.</summary>
    public bool medicStart;

    /// <summary>It walks to its patient or box.</summary>
    public bool medicMove;
    public SceneObject? oHozzaKellMenni;
    public SceneObject? ehhezKellMenni;

    /// <summary>"Box for saving": a restored errand's target is a box, not a unit.</summary>
    public bool doboztEmenteshez;

    /// <summary>"Number of the one to fill, for saving": a restored errand's target.</summary>
    public int toltendoSorSzamaMenteshez;

    /// <summary>The box it refills, and the medic itself.</summary>
    public AmmoBox2Scr? ezAboxScriptje;
    public SceneObject? oAmedic;
    public MoveManager? movMan;

    protected override void OnStart() => movMan = Scene.Find(ScenePaths.UnitsManager)?.Get<MoveManager>();

    /// <summary>The medic button: selects only the medic and arms the order.</summary>
    public void MedicBTNclicked()
    {
        if (movMan is not { } command)
            return;

        command.SelectAllZero();
        command.hanggal = false;
        command.SelectX(command.selectedMedicGO);
        medicStart = true;
        oAmedic = command.selectedMedicGO;
        command.medicBtnText?.Text = "<sprite index=0>";
    }

    /// <summary>A move order ends the job, and the marks that a refill put on its box.</summary>
    public void CancelJob()
    {
        medicStart = medicMove = false;
        (oHozzaKellMenni, ehhezKellMenni) = (null, null);
        if (ezAboxScriptje is { } box)
            (box.engemToltoObject, box.HPmegyE, box.sajatCsapatE) = (null, false, false);
        ezAboxScriptje = null;
    }
}

/// <summary>An ammunition and health box.</summary>
public sealed class AmmoBox2Scr : Component
{
    /// <summary>The medic refilling it.</summary>
    public SceneObject? engemToltoObject;

    /// <summary>It hands out hit points instead of ammunition.</summary>
    public bool HPmegyE;

    /// <summary>It serves the player's side.</summary>
    public bool sajatCsapatE;
}
