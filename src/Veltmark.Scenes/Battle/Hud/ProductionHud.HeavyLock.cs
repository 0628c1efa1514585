using Veltmark.Game;
using Veltmark.Game.Economy;

namespace Veltmark.Scenes.Battle;

public static partial class ProductionHud
{
    /// <summary>
    /// In a skirmish the heavy vehicles wait for some minutes after the first factory is taken. Every factory of the
    /// battle is a skirmish factory: those of the map, and, through their templates, those placed while it runs.
    /// </summary>
    private static void MarkSkirmishFactories(BattleRig rig)
    {
        if (rig.Setup.Kind != BattleKind.Skirmish)
            return;

        foreach (var template in new[] { TemplateNames.MachineFactory, TemplateNames.BioFactory })
            rig.Scene.Template(template).Require<GyartasScript>().thisIsSkirmish = true;
        rig.Scene.Wire(() =>
        {
            foreach (var root in rig.Scene.Roots)
            foreach (var slot in root.GetAllInChildren<GyartasScript>(includeInactive: true))
                slot.thisIsSkirmish = true;
        });
    }
}
