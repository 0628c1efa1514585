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
