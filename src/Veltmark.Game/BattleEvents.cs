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

/// <summary>Something asks the camera the player looks through to shake; the shake runs on the asker.</summary>
public readonly record struct ShakeAsked(Component Asker, float Seconds, float Strength);

/// <summary>A unit tried to fire with an empty stock, for the first time since it was last filled.</summary>
public readonly record struct RanOutOfAmmo(SceneObject Unit, Vector3 At);

/// <summary>A unit picked up a box.</summary>
public readonly record struct PickedUp(SceneObject Unit, float CameraDistance);

/// <summary>A unit was given an order, and took it.</summary>
public readonly record struct OrderGiven(Order Order);

/// <summary>A unit was hit by a weapon of a damage kind (<see cref="DamageKinds"/>).</summary>
public readonly record struct UnitHit(Root3 Unit, string DamageKind);

/// <summary>One of the player's units was hit and lives; the attacker, while it stands.</summary>
public readonly record struct UnitUnderAttack(Root3 Unit, SceneObject? Attacker);

/// <summary>A unit lost its last hit point, to a weapon of a damage kind.</summary>
public readonly record struct UnitDied(Root3 Unit, string DamageKind);

/// <summary>A unit struck another hand to hand.</summary>
public readonly record struct Struck(Root3 Attacker, Root3 Target);

/// <summary>A mission has news for the player, at a place of the map.</summary>
public readonly record struct MissionNotice(string Text, Vector3 At);

/// <summary>The player's buildings have less power than they need.</summary>
public readonly record struct LowPower(Component Grid);

/// <summary>A factory began to build, or stopped building.</summary>
public readonly record struct ProductionRunning(Component Factory, bool Running);

/// <summary>The player took a capture point, or lost it, and the notice that tells of it.</summary>
public readonly record struct PointCaptured(Component Point, bool Gained, string Notice);

/// <summary>A factory finished a unit or a building, or a product no longer known.</summary>
public readonly record struct UnitProduced(Component Factory, Product? Product);
