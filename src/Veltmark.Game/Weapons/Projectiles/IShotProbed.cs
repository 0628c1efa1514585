namespace Veltmark.Game.Weapons.Projectiles;

/// <summary>A thing that a shot's probe tells when it touches it, as a ruin that smokes, burns or leans.</summary>
public interface IShotProbed
{
    void Touched(Projectile shot);
}
