/*
 * Equips a unit template to fight, according to its role. Add gives the unit an ammunition stock,
 * an inactive projectile object, a muzzle and an aim point, then hands them to AddPlayers,
 * AddEnemy or AddCivilian. These put a ranged attack, the brain, on the unit and a tower manager
 * on its turret, and make the two refer to each other. Player and enemy towers get a second,
 * standing brain that shares those parts, and enemies get extras by template, job, kind or form.
 * BodyParts, Detector3 and Agent are looked up but not made here, so they must be on the unit
 * before Add runs.
 */
using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Kinds;
using Veltmark.Game.Movement;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Weapons;
using Veltmark.Game.Weapons.Projectiles;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Templates.Units;

/// <summary>A unit's weapon brain, turret, ammunition and projectile template.</summary>
internal static class WeaponParts
{
    private const float AimReach = 1;
    private const float TowerSight = 35;
    private const float LineOfFireHeight = 0.8f;

    /// <summary>A commander's mines, which no stat table gives: damage, range, reload and spread.</summary>
    private static readonly (float, float, float, float) CommanderMine = (20, 10, 4, 2);
    private static readonly Color HackerBlue = Color.Hex(0x3A8BFF);

    public static void Add(UnitTemplate unit)
    {
        var type = unit.Type;
        var stock = new ammoStock();
        stock.SetGun(type.Gun);
        unit.Object.Add(stock);
        // This may already create the muzzle, since homing and laser shots ask for it themselves;
        // the call to Muzzle below then finds the same object.
        var template = AddProjectiles(unit);
        var muzzle = Muzzle(unit);
        // Null when the unit has no BodyParts, in which case the brains are built without a
        // barrel.
        var barrel = unit.Object.Get<BodyParts>()?.agyu;
        var aim = unit.Group.AddChild("TowerAim");
        aim.Layer = Layer.IgnoreRaycast;
        var turret = unit.Part(PartNames.Tower);
        var detector = unit.Part(PartNames.Detector).Get<Detector3>();
        // The default branch serves the player's own units and the commanders, and it is the one
        // that links the stock to a brain. Civilians get no twin barrels.
        switch (type.Role)
        {
            case UnitRole.Enemy:
                AddEnemy(unit, turret, aim, template, muzzle, barrel);
                TwinBarrels.Add(unit, template, barrel);
                break;
            case UnitRole.Civilian:
                AddCivilian(unit, turret, aim, template, muzzle);
                break;
            default:
                stock.rngAttack = AddPlayers(unit, turret, aim, template, muzzle, barrel, detector);
                TwinBarrels.Add(unit, template, barrel);
                AddCivilianWays(unit);
                break;
        }
    }

    private static RangedAttack AddPlayers(
        UnitTemplate unit,
        SceneObject turret,
        SceneObject aim,
        SceneObject template,
        SceneObject muzzle,
        SceneObject? barrel,
        Detector3? detector
    )
    {
        var ahead = Ahead(unit, turret, muzzle);
        var gun = new RangedAttack
        {
            bullet = template,
            orra = muzzle,
            thisOrra = muzzle,
            thisOrra2 = ahead,
            agyu = barrel,
            detector = detector,
            kirTarget = unit.Group.Find(PartNames.AttackMarker),
        };
        gun.SetGun(unit.Type.Gun);
        gun.SetMuzzleFlash(unit.Scene.Template(ShotEffects.Flash(FlashGun(unit.Type.Gun))));
        var brain = unit.Object.Add(gun);
        // The brain is added first because the tower manager keeps a reference to it, and this
        // assignment closes the loop. It must precede AddStandingGun, which copies towerManager
        // from the brain.
        brain.towerManager = turret.Add(
            new TowerManager
            {
                actualTarget = aim,
                orra = muzzle,
                orra2 = ahead,
                rngAttack = brain,
                myRoot = unit.Root,
                owner = unit.Object,
                tankTest = unit.Object.Find(PartNames.Body),
                agyu = barrel,
            }
        );
        // The move manager belongs to the scene and not to the unit, so its lookup is left to the
        // scene's wiring. It is optional: a scene without one leaves the reference null.
        unit.Scene.Wire(() => brain.towerManager.mvManager = unit.Scene.Optional<Veltmark.Game.Command.MoveManager>());
        if (unit.Type.Form == UnitForm.Tower)
            AddStandingGun(unit, brain);
        if (unit.Type.Role == UnitRole.Commander)
        {
            // The ram meets what the commander drives into; a tap or a line of fire passes through it to the
            // commander itself, or to the ground and the enemy beside it.
            var ram = unit.Part("Ram");
            ram.Layer = Layer.IgnoreRaycast;
            // A tenth larger than the unit, so that the trigger reaches past the body: a unit 3
            // wide gets one 3.3 wide, 0.15 more on either side. It is centred one unit above the
            // origin, whatever the height of the hit box.
            ram.Add(
                new BoxCollider
                {
                    IsTrigger = true,
                    Size = unit.Type.Size * 1.1f,
                    Centre = Vector3.Up,
                }
            );
            ram.Add<ElutesSCR>();
        }

        return brain;
    }

    /// <summary>A tower fires with its own brain; the turret still reads range, gun and agent from the other.</summary>
    private static void AddStandingGun(UnitTemplate unit, RangedAttack moving)
    {
        // The moving brain is disabled but stays on the object, because the tower manager made in
        // AddPlayers holds it as rngAttack. Its range becomes 35 here whatever the gun.
        moving.Enabled = false;
        moving.SetRange(TowerSight);
        StandingGun(unit, moving);
    }

    /// <summary>The brain of a gun that stands still, sharing the moving brain's turret, shot and sight.</summary>
    internal static RangedAttackTW StandingGun(UnitTemplate unit, RangedAttack moving) =>
        unit.Object.Add(
            new RangedAttackTW
            {
                towerManager = moving.towerManager,
                bullet = moving.bullet,
                orra = moving.orra,
                agyu = moving.agyu,
                detector = moving.detector,
                kirTarget = moving.kirTarget,
                bulletLovesAnim = unit.Scene.Template(ShotEffects.Flash(Guns.Bullet)),
                rocketLovesAnim = unit.Scene.Template(ShotEffects.Flash(Guns.Rocket)),
                laserLovesAnim = unit.Scene.Template(ShotEffects.Flash(Guns.Laser)),
                pistolLovesAnim = unit.Scene.Template(ShotEffects.Flash(Guns.Pistol)),
                flameLovesAnim = unit.Scene.Template(ShotEffects.Flash(Guns.Flame)),
                empLovesAnim = unit.Scene.Template(ShotEffects.Flash(Guns.Emp)),
            }
        );

    /// <summary>
    /// The order matters: the tower manager needs the brain, AddCloseCombat requires the brain to
    /// be on the object already, and a tower's second brain refers to both. The alert is added
    /// disabled and does not run until it is enabled.
    /// </summary>
    private static void AddEnemy(
        UnitTemplate unit,
        SceneObject turret,
        SceneObject aim,
        SceneObject template,
        SceneObject muzzle,
        SceneObject? barrel
    )
    {
        turret.Tag = Tags.EnemyPart;
        var brain = unit.Object.Add(
            new EnemyRangedAttack
            {
                bullet = template,
                orra = muzzle,
                agyu = barrel,
                alapLovesAnim = unit.Scene.Template(ShotEffects.Flash(FlashGun(unit.Type.Gun))),
            }
        );
        var tower = turret.Add(
            new EnemyTowerManager
            {
                actualTarget = aim,
                orra = muzzle,
                enrngAttack = brain,
            }
        );
        brain.enTowerManager = tower;
        unit.Object.Add(new EnemyAlert { Enabled = false });
        AddCloseCombat(unit);
        if (unit.Type.Form == UnitForm.Vehicle)
            AddModules(unit, brain);
        if (unit.Type.Form == UnitForm.Tower)
        {
            // The standing brain reuses the muzzle, shot, barrel and flash of the ordinary one and
            // refers back to it. The ordinary brain is not disabled here, in contrast to
            // AddStandingGun.
            tower.enrngAttackTW = unit.Object.Add(
                new EnemyRangedAttackTW
                {
                    enRngAttack = brain,
                    enTowerManager = tower,
                    bullet = template,
                    orra = muzzle,
                    agyu = barrel,
                    alapLovesAnim = brain.alapLovesAnim,
                }
            );
        }
    }

    /// <summary>The VIP wanders about and flees from shots.</summary>
    private static void AddCivilianWays(UnitTemplate unit)
    {
        // By role the VIP is one of the player's own units, copied from the pistol soldier, so it
        // comes through the default branch of Add and only its tag sets it apart.
        if (unit.Type.Tag == Tags.Vip)
            unit.Object.Add<CivilWanderer>();
    }

    /// <summary>What unarmed creatures fight with, and the soldiers that a bus lets out.</summary>
    private static void AddCloseCombat(UnitTemplate unit)
    {
        // The first branch that fits wins: template name, then job, then kind. A type without a
        // definition matches neither job, as null equals no job, and falls through to the test for
        // a bus.
        if (unit.Type.Template == TemplateNames.SmallCreature)
        {
            unit.Object.Add<EnemyBasicAttack>();
            var charge = unit.Part("Charge");
            charge.Add(
                new SphereCollider
                {
                    IsTrigger = true,
                    Radius = 0.9f,
                    Centre = Vector3.Up * 0.5f,
                }
            );
            charge.Add<EnemyPiciKiegScript>();
        }
        else if (unit.Type.Definition?.JobOf(enemys: true) == UnitJob.Heals)
        {
            var ray = unit
                .Object.AddChild("MedicRay", active: false)
                .Add(new Line { Width = 0.12f, Color = Theme.Danger });
            // Require finds the brain that AddEnemy has just added; the brain gets the medic
            // script, and the script gets the ray, which is a child that starts inactive.
            unit.Object.Require<EnemyRangedAttack>().enemyMedicSCR = unit.Object.Add(
                new EnemyMedicSCR { redMedicRay = ray }
            );
        }
        else if (unit.Type.Definition?.JobOf(enemys: true) == UnitJob.Hacks)
        {
            var ray = unit
                .Object.AddChild("HackerRay", active: false)
                .Add(new Line { Width = 0.12f, Color = HackerBlue });
            var brain = unit.Object.Require<EnemyRangedAttack>();
            brain.enemyHackerSCR = unit.Object.Add(new EnemyHackerScript { blueHackerRay = ray });
        }
        else if (unit.Type.Kind == EnemyKinds.Bus)
        {
            // Enemy kinds double as template names, as UnitTypes.Pair sets them up, so a kind can
            // be passed to Template directly.
            unit.Object.Add(
                new EnemyBusSCR
                {
                    enSoldierBu = unit.Scene.Template(EnemyKinds.BioSoldier),
                    enSoldierPi = unit.Scene.Template(EnemyKinds.BioPistolSoldier),
                }
            );
        }
    }

    /// <summary>The modules that a critical hit can knock out, with the ram trigger of a burning vehicle.</summary>
    private static void AddModules(UnitTemplate unit, EnemyRangedAttack brain)
    {
        var holder = unit.Part("SpecModul");
        var ram = holder.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = unit.Type.Size * 1.1f,
                Centre = Vector3.Up,
            }
        );
        // The root receives the module holder, and the holder refers back to the root, the brain
        // and the ram trigger. The agent is read at this moment, so one added to the unit later
        // would not be seen.
        unit.Root.enSpecModul = holder.Add(
            new EnemySpecModul
            {
                myRoot = unit.Root,
                enRngAttack = brain,
                biggerBoomEffect = unit.Scene.Template(ShotEffects.BigBlast),
                burningEffect = unit.Scene.Template(TemplateNames.WreckFire),
                myAgent = unit.Object.Get<Agent>(),
                thisCollider = ram,
            }
        );
    }

    /// <summary>
    /// Civilian turrets run the same tower manager class as enemies, but linked through
    /// civrngAttack, with enrngAttack left unset. The kind handed to the brain is the template name
    /// for wildlife, so it tells a Creature from a Titan.
    /// </summary>
    private static void AddCivilian(
        UnitTemplate unit,
        SceneObject turret,
        SceneObject aim,
        SceneObject template,
        SceneObject muzzle
    )
    {
        turret.Tag = Tags.CivilianPart;
        var brain = unit.Object.Add(
            new CivilRangedAttack
            {
                bullet = template,
                orra = muzzle,
                milyenUnit = unit.Type.Kind,
            }
        );
        brain.enTowerManager = turret.Add(
            new EnemyTowerManager
            {
                actualTarget = aim,
                orra = muzzle,
                civrngAttack = brain,
            }
        );
    }

    /// <summary>The muzzle on the turret; a tower's or a creature's is made here.</summary>
    private static SceneObject Muzzle(UnitTemplate unit)
    {
        var turret = unit.Part(PartNames.Tower);
        if (turret.Find(PartNames.Muzzle) is { } muzzle)
            return muzzle;

        // The line of fire is judged level from the muzzle, so it must pass low enough to meet a soldier.
        var height = MathF.Min(LineOfFireHeight, unit.Type.Size.Y / 2) - turret.LocalPosition.Y;
        // The height is measured from the unit's origin, but the child's position is local to the
        // turret, hence the subtraction. A unit 4 high with its turret at 1.5 gets min(0.8, 2) -
        // 1.5 = -0.7, below the turret; one 1.2 high fires from 0.6 instead of 0.8.
        return turret.AddChild(PartNames.Muzzle, new(0, height, 1));
    }

    /// <summary>
    /// Finds or makes a second point one unit in front of the muzzle, so that the two together give
    /// a direction. The muzzle's local position is reused as it stands, which lines up when the
    /// muzzle hangs directly on the turret.
    /// </summary>
    private static SceneObject Ahead(UnitTemplate unit, SceneObject turret, SceneObject muzzle) =>
        turret.Find("OrraCelkereszt")
        ?? turret.AddChild("OrraCelkereszt", muzzle.LocalPosition + Vector3.Forward * AimReach);

    /// <summary>The inactive child that every shot copies: one component for each gun the unit can fire.</summary>
    private static SceneObject AddProjectiles(UnitTemplate unit)
    {
        var type = unit.Type;
        var template = unit.Object.AddChild(PartNames.Projectile, active: false);
        var scene = unit.Scene;
        // A commander carries all eight shots, while another unit gets only the one whose gun is
        // its own. A gun that no shot matches leaves the template without a projectile component.
        foreach (var shot in AllShots().Where(shot => type.Role == UnitRole.Commander || shot.Gun == type.Gun))
        {
            var added = template.Add(shot);
            // Of a commander's shots, only the one that matches its present gun is enabled; the
            // others stay on the template, disabled.
            added.Enabled = shot.Gun == type.Gun;
            added.creator = unit.Object;
            added.dustExpo = scene.Template(ImpactOf(shot.Gun, onObject: false));
            added.dustExpoToObj = scene.Template(ImpactOf(shot.Gun, onObject: true));
            added.look = ShotLooks.Add(template, shot.Gun);
            switch (added)
            {
                case Rocket rocket:
                    rocket.bigExpo = scene.Template(ShotEffects.SmallBlast);
                    break;
                case Homing homing:
                    (homing.bigExpo, homing.orra) = (scene.Template(ShotEffects.SmallBlast), Muzzle(unit));
                    break;
                case Mine mine:
                    (mine.bigExpo, mine.body, mine.mineInstance) = (
                        scene.Template(ShotEffects.BigBlast),
                        unit.Object.Find(PartNames.Body) ?? unit.Object,
                        added.look
                    );
                    // The tuple is unpacked by position: 20 goes to baseDMG, 10 to atckRange, 4 to
                    // reloadSpeed and 2 to accuracy. Its elements have no names, so a change of
                    // order would compile and silently swap stats. Mines of other units keep the
                    // values that Mine starts with.
                    if (type.Role == UnitRole.Commander)
                        (mine.baseDMG, mine.atckRange, mine.reloadSpeed, mine.accuracy) = CommanderMine;
                    break;
                case Laser laser:
                    laser.orra = Muzzle(unit);
                    // A look may be missing, and the laser is then left without a line.
                    laser.lineRenderer = added.look?.Get<Line>();
                    break;
            }
        }

        return template;
    }

    /// <summary>
    /// Laser, flame and EMP leave the same impact on ground and objects; for the other guns
    /// onObject decides between metal and ground.
    /// </summary>
    private static string ImpactOf(string gun, bool onObject) =>
        gun switch
        {
            Guns.Laser => ShotEffects.LaserImpact,
            Guns.Flame => ShotEffects.FlameImpact,
            Guns.Emp => ShotEffects.EmpImpact,
            _ => onObject ? ShotEffects.MetalImpact : ShotEffects.GroundImpact,
        };

    /// <summary>Unarmed units still carry a flash, so that a gun given later shows one.</summary>
    private static string FlashGun(string gun) => Guns.All.Contains(gun) ? gun : Guns.Bullet;

    /// <summary>
    /// Makes new instances at each call, because the chosen ones become components of one unit's
    /// template and must not be shared between units.
    /// </summary>
    private static Projectile[] AllShots() =>
        [new Bullet(), new Pistol(), new Rocket(), new Homing(), new Laser(), new Flame(), new EMP(), new Mine()];
}
