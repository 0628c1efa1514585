using Veltmark.Game.Economy;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;

namespace Veltmark.Game;

// What the rules raise on Scene.Events. The sound, the camera, the event feed, the HUD and the achievements listen;
// none of them is called by the rules directly. A distance to the camera is squared, as sounds are given it.

/// <summary>A gun went off; <paramref name="At"/> is where its bang startles those near by, as a rule its muzzle.</summary>
public readonly record struct ShotFired(Component Shooter, string Gun, Vector3 At, float CameraDistance);

/// <summary>Something blew up: a small blast (a rocket, a missile) or a big one (a vehicle, a barrel, a wreck).</summary>
public readonly record struct Exploded(Component Source, bool Big, float CameraDistance);

/// <summary>Money came in from a building, a held point or a wreck brought home.</summary>
public readonly record struct MoneyEarned(Component Source);

/// <summary>A towing vehicle hooked its load.</summary>
public readonly record struct LoadHooked(Component Vehicle, float CameraDistance);

/// <summary>A towing vehicle's drop button shows while it tows a load, and goes when it lets go.</summary>
public readonly record struct DropShown(Component Vehicle, bool Shown);

/// <summary>Something asks the camera the player looks through to shake; the shake runs on the asker.</summary>
public readonly record struct ShakeAsked(Component Asker, float Seconds, float Strength);

/// <summary>A unit tried to fire with an empty stock, for the first time since it was last filled.</summary>
public readonly record struct RanOutOfAmmo(SceneObject Unit, Vector3 At);

/// <summary>A unit picked up a box.</summary>
public readonly record struct PickedUp(SceneObject Unit, float CameraDistance);

/// <summary>A short text rises <paramref name="Height"/> over a place: a hit's loss, a payment, what a box gave.</summary>
public readonly record struct TextFloated(string Text, Vector3 At, float Height);

/// <summary>A unit was given an order, and took it.</summary>
public readonly record struct OrderGiven(Order Order);

/// <summary>A unit was hit by a weapon of a damage kind (<see cref="DamageKinds"/>).</summary>
public readonly record struct UnitHit(Root3 Unit, string DamageKind);

/// <summary>One of the player's units was hit and lives; the attacker, while it stands.</summary>
public readonly record struct UnitUnderAttack(Root3 Unit, SceneObject? Attacker);

/// <summary>A unit lost its last hit point, to a weapon of a damage kind.</summary>
public readonly record struct UnitDied(Root3 Unit, string DamageKind);

/// <summary>
/// A unit's death has played out: one of the player's units (<paramref name="WasOwn"/>), or an enemy's, a civilian's or
/// an enemy's shield. A commander's is not told. The skirmish opponent hears it where it happens.
/// </summary>
public readonly record struct UnitFell(Root3 Unit, bool WasOwn);

/// <summary>A wreck caught fire: the fire's object, which its looks let die down.</summary>
public readonly record struct WreckIgnited(Component Wreck, SceneObject Fire);

/// <summary>A unit struck another hand to hand.</summary>
public readonly record struct Struck(Root3 Attacker, Root3 Target);

/// <summary>
/// The battle has news for the player, at a place of the map: a mission's, money coming in, a save, a gift, a factory
/// made primary. The event feed posts it.
/// </summary>
public readonly record struct MissionNotice(string Text, Vector3 At);

/// <summary>The player's buildings have less power than they need.</summary>
public readonly record struct LowPower(Component Grid);

/// <summary>A factory began to build, or stopped building.</summary>
public readonly record struct ProductionRunning(Component Factory, bool Running);

/// <summary>The player took a capture point, or lost it, and the notice that tells of it.</summary>
public readonly record struct PointCaptured(Component Point, bool Gained, string Notice);

/// <summary>A factory finished a unit or a building, or a product no longer known.</summary>
public readonly record struct UnitProduced(Component Factory, Product? Product);

/// <summary>Something made a sound of its own, a distance from the camera, at a share of the effects' volume.</summary>
public readonly record struct ClipHeard(Component Source, string Clip, float CameraDistance, float Volume);

/// <summary>The player took a unit into the selection; the unit answers when <paramref name="Answers"/>.</summary>
public readonly record struct UnitSelected(SceneObject Unit, bool Answers);

/// <summary>The player tapped a place or a target for the selection, once a tap.</summary>
public readonly record struct PlayerOrdered(bool Attack);

/// <summary>
/// A step of the commander that the player drives: its speed as a share of its top speed, and whether the command
/// view is open now and was at the step before.
/// </summary>
public readonly record struct CommanderDriven(Component Drive, float Effort, bool InCommandView, bool WasInCommandView);

/// <summary>A unit earned a star; <paramref name="Victim"/> is the kill that earned it, none for a restored unit.</summary>
public readonly record struct UnitPromoted(Root3 Unit, int Star, Root3? Victim);

/// <summary>The mission is won or lost, and the end panel that tells of it, which the rules also read.</summary>
public readonly record struct MissionEnded(bool Won, SceneObject Panel);

/// <summary>The kill streak rose with a kill or fell with time.</summary>
public readonly record struct KillStreakChanged(Component Streak, int Value);

/// <summary>A power plant or a consumer joined the player's grid (1) or left it (-1).</summary>
public readonly record struct PowerChanged(Component Grid, int Plants, int Consumers);

/// <summary>The player's buildings have the power they need again.</summary>
public readonly record struct PowerRestored(Component Grid);

/// <summary>What a job's button on the selection's row says now: its name, a job under way, or armed for a tap.</summary>
public readonly record struct JobCaptionShown(string Job, string Text);

/// <summary>The job buttons whose captions the rules change.</summary>
public static class JobButtons
{
    public const string Medic = "Medic";
    public const string Hack = "Hack";
    public const string Build = "Build";
    public const string Truck = "Truck";
    public const string Crane = "Crane";
}

/// <summary>A job's order button on the selection's row shows or hides, as a lesson holds it back until its stage.</summary>
public readonly record struct JobButtonShown(string Job, bool Shown);

/// <summary>
/// The hint of a lesson's button stage, the pointer to the button and its text, shows once a unit of the lesson's kind
/// is selected, and goes once its button is pressed.
/// </summary>
public readonly record struct LessonHintShown(Component Lesson, bool Shown);

/// <summary>The end panel offers the way on, to the next mission or to the skirmish's results, or it does not.</summary>
public readonly record struct WayOnShown(Component Panel, bool Shown);

/// <summary>One of the battle account's figures on the HUD says something new.</summary>
public readonly record struct AccountFigureShown(Component Account, AccountFigure Figure, string Text);

/// <summary>The figures of the battle account that the HUD shows.</summary>
public enum AccountFigure
{
    Money,
    Kills,
    XP,
}

/// <summary>What a mission's timer or counter at the top of the battle says now.</summary>
public readonly record struct TimerShown(Component Timer, string Text);

/// <summary>The bar under a mission's timer: its full length, what is left of it and whether it shows, where given.</summary>
public readonly record struct TimerBarShown(
    Component Timer,
    float? Max = null,
    float? Value = null,
    bool? Shown = null
);

/// <summary>A factory's running build has come <paramref name="Done"/> seconds of its <paramref name="Length"/>, where given.</summary>
public readonly record struct BuildProgressed(Component Slot, float? Length, float Done);

/// <summary>
/// The count of a vehicle run on the production panel: what it says and whether it shows, with the repeat button,
/// where given.
/// </summary>
public readonly record struct RunCountShown(string? Text = null, bool? Shown = null);

/// <summary>The end panel opened, and says how the battle ended: "Mission complete", "Mission failed" or the battle's own word.</summary>
public readonly record struct EndPanelTitled(Component Panel, string Title);

/// <summary>The driven commander's reload has come <paramref name="Percent"/> of the way.</summary>
public readonly record struct ReloadShown(Component Brain, float Percent);

/// <summary>A flock of birds came into view, calling.</summary>
public readonly record struct BirdsCalled(Component Flock);

/// <summary>
/// A call-in's button, where given: whether it takes a press, and its caption, which stands in place of its logo while
/// it has one ("" gives the logo back).
/// </summary>
public readonly record struct CallInButtonShown(Component CallIn, bool? Pressable = null, string? Caption = null);

/// <summary>The countdown on a call-in's button, where given: the share of it left, its time and whether it shows.</summary>
public readonly record struct CallInCountdownShown(
    Component CallIn,
    float? Fill = null,
    string? Text = null,
    bool? Shown = null
);

/// <summary>
/// A unit's hit-point bar, where given: its full length, the hit points it shows and whether it shows them now;
/// <paramref name="Fades"/> hides it a while later if it is full then.
/// </summary>
public readonly record struct HitPointsShown(
    Root3 Unit,
    float? Max = null,
    float? Value = null,
    bool Shown = false,
    bool Fades = false
);

/// <summary>
/// The ammunition bar under a unit's hit points, where given: its full length, the rounds it shows, whether it shows
/// and, with <paramref name="SwitchedOn"/>, that it is switched on.
/// </summary>
public readonly record struct AmmoShown(
    SceneObject Unit,
    float? Max = null,
    float? Value = null,
    bool? Shown = null,
    bool SwitchedOn = false
);

/// <summary>The text under a unit's bar goes for good: its first state change since its start.</summary>
public readonly record struct StateTextHidden(Root3 Unit);

/// <summary>What the commanders' gun label says now: a commander's gun, or the rounds left after a direct shot.</summary>
public readonly record struct GunNameShown(Component Source, string Text);

/// <summary>
/// Which gun the HUD's gun icon shows for the driven commander's weapon brain; one it has no icon for, as "none",
/// shows none.
/// </summary>
public readonly record struct GunIconShown(Component Brain, string Gun);

/// <summary>
/// Whether a building may stand where its ghost stands now, which the ghost's place button shows, and if not, why.
/// </summary>
public readonly record struct PlaceableShown(Component Panel, bool Placeable, string? Why = null);

/// <summary>A factory began to build a product, whose picture the production panel shows.</summary>
public readonly record struct BuildStarted(Component Slot, string Product);

/// <summary>The heavy vehicles are locked for <paramref name="Seconds"/> from now.</summary>
public readonly record struct HeavyLockStarted(Component Slot, float Seconds);

/// <summary>A waiting building locks the building buttons of its factory's panel until it is placed or returned.</summary>
public readonly record struct BuildButtonsLocked(Component Slot, bool Locked);

/// <summary>
/// What a factory's slot shows on the production panel, where given: its products, its build in progress and the
/// return button of a waiting building.
/// </summary>
public readonly record struct FactoryPanelShown(
    Component Slot,
    bool? Products = null,
    bool? Progress = null,
    bool? Return = null
);

/// <summary>
/// A building kind's cell of a factory's slot on the production panel, where given: the kind may be built, its
/// building is ready to be placed, or the cell is covered while a building of another kind waits.
/// </summary>
public readonly record struct BuildingCellShown(
    Component Slot,
    BuildingKind Kind,
    bool? Offered = null,
    bool? Ready = null,
    bool? Covered = null
);

/// <summary>A factory offers the heavy vehicles of its side, or holds them back.</summary>
public readonly record struct HeaviesShown(Component Slot, Side Side, bool Offered);

/// <summary>A factory became the primary one, on whose slot the production panel's buttons act.</summary>
public readonly record struct PrimaryFactoryChosen(Component Slot);

/// <summary>The production panel's menu button shows while the player holds a factory; with none left the panel closes.</summary>
public readonly record struct ProductionMenuShown(bool Shown, bool Closed = false);

/// <summary>Team creation began, with the store and cancel buttons in place of the team row, or it ended.</summary>
public readonly record struct TeamRowShown(bool Creating);

/// <summary>The Make Team button shows while something is selected, and goes when a slot is cleared.</summary>
public readonly record struct TeamMakerShown(bool Shown);

/// <summary>The commanders' reload bar, silent button and mine button, where given: shown or hidden.</summary>
public readonly record struct CommanderControlsShown(
    Component Source,
    bool? Reload = null,
    bool? Silent = null,
    bool? Mine = null
);
