using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Weapons;

namespace Veltmark.Scenes.Battle;

/// <summary>The fighting's share of a battle: the enemy's command toolkit and its way point.</summary>
internal static class CombatRig
{
    public const string WayPoint = "EnemyWayPoint";
    public const string Barrel = "ExplosiveBarrel";
    private const float WayPointRadius = 1.5f;
    private const float WayPointHeight = 8;

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(WayPoint, AddWayPoint);
        catalog.AddTemplate(Barrel, AddBarrel);
        CallInHud.Register(catalog);
    }

    public static void AddTo(BattleRig rig)
    {
        var toolkit = rig.Fixed(ScenePaths.EnemyCommander).Add<EnemyCommanderSCR>();
        toolkit.Object.Add<EnemyCounterAreaSCR>();
        rig.Scene.Wire(() => toolkit.moveToPoint = rig.Scene.Template(WayPoint));
    }

    private static void AddBarrel(SceneObject barrel)
    {
        barrel.Tag = Tags.Barrel;
        barrel.Add(new MeshView { Mesh = "scenery/barrel" });
        barrel.Add(new BoxCollider { Size = new(0.9f, 1.3f, 0.9f), Centre = Vector3.Up * 0.65f });
        barrel.Add(new HordoSCR { expo = barrel.Scene.Template(Templates.Units.ShotEffects.BigBlast) });
    }

    /// <summary>Tall, so that any unit driving over it arrives.</summary>
    private static void AddWayPoint(SceneObject point)
    {
        (point.Tag, point.Layer) = (Tags.WayPoint, Layer.IgnoreRaycast);
        point.Add(
            new CapsuleCollider
            {
                IsTrigger = true,
                Radius = WayPointRadius,
                Height = WayPointHeight,
            }
        );
        point.Add<EnWPfromAI>();
    }
}
