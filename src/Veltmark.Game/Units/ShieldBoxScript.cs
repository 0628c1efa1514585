namespace Veltmark.Game.Units;

/// <summary>A pick-up that gives a shield to the first unit of any side to touch it.</summary>
public sealed class ShieldBoxScript : Component
{
    private const float TextHeight = 0.5f;

    /// <summary>The shield's level, from 1 to 3.</summary>
    [Setting]
    public int pajzsEro;

    /// <summary>Puts a shield round a unit. A level without a shield sets the carrier's flag only.</summary>
    public static Root3? Attach(Root3 carrier, int level)
    {
        carrier.SetCarriesShield(true);
        if (TemplateNames.Shield(level) is not { } template)
            return null;

        var shield = carrier.Scene.Template(template).CopyUnder(carrier.Object);
        Enclose(shield, carrier);
        (shield.Tag, shield.Active) = (carrier.Object.Tag, true);
        return shield.Require<Root3>();
    }

    /// <summary>A long vehicle gets a larger sphere, so that nothing of it sticks out of its shield.</summary>
    private static void Enclose(SceneObject shield, Root3 carrier)
    {
        if (carrier.Get<BoxCollider>() is not { } hull || shield.Get<SphereCollider>() is not { } sphere)
            return;

        sphere.Centre = hull.Centre;
        sphere.Radius = MathF.Max(sphere.Radius, hull.Size.Length() / 2);
    }

    protected override void OnEnter(Collider other)
    {
        if (Object.IsDoomed || !other.Is(TagSet.Fighters) || other.Get<Root3>() is not { shieldE: false } unit)
            return;

        if (unit.IsPlayerUnit())
        {
            if (unit.shieldjeVanE)
                return;

            unit.ToolBoxFelvetelHang();
            Scene.Events.Raise(new TextFloated($"+ Shield v{pajzsEro}", Position, TextHeight));
        }

        Attach(unit, pajzsEro);
        Object.Destroy();
    }
}
