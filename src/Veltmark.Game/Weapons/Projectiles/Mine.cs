using Veltmark.Game.Units;

namespace Veltmark.Game.Weapons.Projectiles;

/// <summary>A charge that lies where it was laid and blasts 10 m round when another side's unit comes within 0.3 m.</summary>
public sealed class Mine() : Projectile(Guns.Mine)
{
    private const float BlastRadius = 10;
    private const float TriggerRadius = 0.3f;
    private const TagSet Triggers = UnitsOrParts | TagSet.Barrel | TagSet.Wreck;
    private static readonly Vector3 Flattened = new(1, 0.3f, 1);
    private static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    [Setting]
    public SceneObject? bigExpo;

    /// <summary>Whose ground position the mine takes.</summary>
    [Setting]
    public SceneObject? body;

    /// <summary>The mine's look, whose mesh and material it takes.</summary>
    [Setting]
    public SceneObject? mineInstance;

    [Copied]
    private Asset<Mesh> mineMesh;

    [Copied]
    private Asset<Material> mineMaterial;

    public override void ExpoVisualClose() => Object.Destroy();

    protected override void Begin()
    {
        var under = body.IfAlive()?.Position ?? Position;
        var ground = World.Ground;
        Position = under with { Y = ground is null ? 0 : ground.SurfaceAt(under).Y };
        celKoord = Position;
        RollDamage();
        expoRadius = BlastRadius;
        WriteBack();
        TakeLook();
    }

    /// <summary>
    /// The mine is painted yellow and its trail white, and it takes the mesh and material of its look. It lies flat
    /// on the ground, whichever way the shot was turned.
    /// </summary>
    private void TakeLook()
    {
        var own = Object.Get<MeshView>() ?? Object.Add(new MeshView());
        own.Tint = Yellow;
        Object.Get<Trail>()?.Color = Color.White;
        Object.Heading = Object.Heading; // upright, facing as it was
        Object.LocalScale = Flattened;
        if (mineInstance?.Get<MeshView>() is { } look)
            (mineMesh, mineMaterial) = (look.Mesh, look.Material);
        (own.Mesh, own.Material) = (mineMesh, mineMaterial);
    }

    protected override void Fly()
    {
        if (closing)
            return;

        using var near = Around(Position, TriggerRadius);
        foreach (var trigger in near)
        {
            if (Triggers.Contains(trigger.Tag) && !IsOwn(trigger.Tag))
                Blast();
        }
    }

    private void Blast()
    {
        Spawn(bigExpo, Position, Quaternion.Identity);
        Close();
        using var found = Around(Position, expoRadius);
        foreach (var collider in found)
        {
            if (!SetOff(collider) && Units.Contains(collider.Tag) && !IsOwn(collider.Tag))
                collider.Object.Get<Root3>()?.TakeDamage(damage, DamageKinds.Mine, creator.IfAlive());
        }
    }
}
