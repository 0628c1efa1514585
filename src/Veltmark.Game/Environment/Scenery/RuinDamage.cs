using Veltmark.Game.Weapons.Projectiles;

namespace Veltmark.Game.Environment.Scenery;

/// <summary>A ruin that answers the first shot that hits it: smoke, fire for burning guns, a lean for blasts, scorch.</summary>
public sealed class RuinDamage : Component, IShotProbed
{
    private const string Stone = "stone";
    private const float ScorchDelay = 0.3f;

    /// <summary>What the ruin is built of; stone ones never lean.</summary>
    [Setting]
    public string ruinType = Stone;

    /// <summary>The tint of its scorched look; none keeps its look.</summary>
    [Setting]
    public Color? damagedTexture;

    [Setting]
    public SceneObject? smokeTemplate;

    [Setting]
    public SceneObject? fireTemplate;

    /// <summary>The lean of a blast, in degrees, and its progress a second.</summary>
    [Copied]
    private float tiltAngle = 8;

    [Copied]
    private float tiltSpeed = 1;

    /// <summary>Its own look, taken when it starts.</summary>
    [field: Copied]
    public MeshView? rend { get; private set; }

    private bool hit;

    /// <summary>A shot's probe touched it. Only the player's and the enemy's fired shots count, by their name.</summary>
    public void Touched(Projectile shot)
    {
        if (hit || shot.Object.Name != PartNames.Projectile + PartNames.CloneSuffix || !shot.Enabled)
            return;

        ApplyDamage(shot.Gun);
    }

    public void ApplyDamage(string weaponType)
    {
        hit = true;
        Run(ChangeTextureSmooth());
        switch (weaponType)
        {
            case Guns.Flame or Guns.Laser:
                SpawnSmoke();
                SpawnFire();
                break;
            case Guns.Rocket or Guns.Homing or Guns.Mine:
                SpawnSmoke();
                if (ruinType != Stone)
                    Run(TiltRuin());
                break;
            default:
                SpawnSmoke();
                break;
        }
    }

    public void SpawnSmoke() => Spawn(smokeTemplate);

    public void SpawnFire() => Spawn(fireTemplate);

    protected override void OnStart() => rend = Get<MeshView>();

    private void Spawn(SceneObject? template)
    {
        if (template is not null)
            template.Copy(Position, Quaternion.Identity).Active = true;
    }

    private IEnumerable<Wait> ChangeTextureSmooth()
    {
        SpawnSmoke();
        yield return Wait.Seconds(ScorchDelay);
        if (damagedTexture is { } scorch && rend is not null)
            rend.Tint = scorch;
    }

    private IEnumerable<Wait> TiltRuin()
    {
        var start = Object.Rotation;
        var target = Quaternion.About(Vector3.Right, tiltAngle) * start;
        for (var t = 0f; t < 1; )
        {
            t += tiltSpeed * Time.Delta;
            Object.Rotation = start.SlerpTo(target, t);
            yield return Wait.Frame;
        }
    }
}
