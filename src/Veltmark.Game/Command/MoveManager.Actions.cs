using Veltmark.Game.Economy;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Command;

/// <summary>The call-ins that one tap aims.</summary>
public sealed partial class MoveManager
{
    /// <summary>Armed: the next battlefield tap goes to that call-in.</summary>
    public bool artyElesitve;
    public bool supplyElesitve;
    public bool smokeElesitve;
    public bool spwp1Elesitve;
    public bool spwp2Elesitve;
    public bool fieldRepElesitve;

    public ArtyScript? artySCR;
    public SupplyScript? supplySCR;
    public SmokeScript? smokeSCR;
    public SpecWeapBmbSCR? spWp1SCR;
    public SpecWeapBmbSCR? spWp2SCR;
    public FieldRepairSCR? fieldRepSCR;

    /// <summary>The map's artillery and supply objects, which the capture points hand in.</summary>
    public SceneObject? artyObj;
    public SceneObject? supplyObj;

    /// <summary>The production slot whose finished building waits to be placed.</summary>
    public GyartasScript? ezAscriptGyartja;

    /// <summary>Commander 1 or 2 has just fired: set for 0.2 s.</summary>
    public bool mostLo;
    public bool mostLo2;

    /// <summary>The commander's current aim marker, where its taps aim.</summary>
    public SceneObject? CelKloneAtvi;

    /// <summary>The driven commander.</summary>
    public SceneObject? actKirGameOBJ;

    /// <summary>The driven commander's weapon brain.</summary>
    public RangedAttack? rngAttack;

    public void ArtyElesitesFalse() => artyElesitve = false;

    public void SupplyElesitesFalse() => supplyElesitve = false;

    public void SmokeElesitesFalse() => smokeElesitve = false;

    public void SpecWpnElesitesFalse() => spwp1Elesitve = false;

    public void SpecWpn2ElesitesFalse() => spwp2Elesitve = false;

    public void FieldRepElesitesFalse() => fieldRepElesitve = false;
}
