/*
 * Puts two holders on fixed objects of the battle rig: a mesh table for the rig's own side, and a
 * materials table that covers both sides.
 */
using Veltmark.Art.Models;
using Veltmark.Game;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Units.Bodies.Plans;
using Veltmark.Scenes.Battle;

namespace Veltmark.Scenes.Templates.Bodies;

/// <summary>Gives a battle the mesh table and the materials from which its vehicles are built.</summary>
public static class BodyHolders
{
    private static readonly Paintwork[] Shared =
    [
        Paintwork.Radar,
        Paintwork.ScoutWheel,
        Paintwork.BioWheel,
        Paintwork.BioGun,
    ];

    public static void AddTo(BattleRig rig)
    {
        MeshTable table = rig.Side == Side.Machine ? new meshDataCollectorSCR() : new meshMUTDataCollectorSCR();
        // Each plan's Kind must be unique within its side, as ToDictionary throws on a duplicate
        // key.
        table.meshes = VehicleMeshes.PlansOf(rig.Side).ToDictionary(plan => plan.Kind, VehicleMeshes.Of);
        rig.Fixed(ScenePaths.UnitsManager).Add(table);
        rig.Fixed(ScenePaths.Materials).Add(Materials());
    }

    private static TexturesCollectorSCR Materials()
    {
        var holder = new TexturesCollectorSCR();
        // These paints get a neutral livery under own alone, with no enemy entry.
        foreach (var paint in Shared)
            holder.own[paint] = Liveries.Neutral;
        foreach (var side in Enum.GetValues<Side>())
        {
            // Plans that share a paint write the same pair again, which assignment by index allows
            // where Add would throw.
            foreach (var paint in VehicleMeshes.PlansOf(side).Select(plan => plan.Hull!.Paint))
                (holder.own[paint], holder.enemy[paint]) = (UnitBodies.OwnLivery(side), UnitBodies.EnemyLivery(side));
        }

        return holder;
    }
}
