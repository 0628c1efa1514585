using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Templates.Economy;

/// <summary>The field supply box that serves and feeds, and the crate that is picked up.</summary>
public static class SupplyTemplates
{
    public const string FieldBox = "AmmoBox2";
    public const string AmmoCrate = "AmmoBox";

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(FieldBox, Box);
        catalog.AddTemplate(AmmoCrate, Crate);
    }

    private static void Box(SceneObject box)
    {
        box.Tag = Tags.Cargo;
        box.Add(new MeshView { Mesh = "props/supply-box", Shadow = ShadowMode.Full });
        box.Add(new BoxCollider { Size = new(1.6f, 1.2f, 1.6f), Centre = new(0, 0.6f, 0) });
        var script = box.Add<AmmoBox2Scr>();
        script.toltEffektZold = Beam(box, "GreenBeam", Theme.Confirm);
        script.toltEffektPiros = Beam(box, "RedBeam", Theme.Danger);
        script.boxHatotavKarika = box.AddChild("Range")
            .Add(
                new GroundMark
                {
                    Shape = MarkShape.DashedRing,
                    Radius = script.hatoTav,
                    Color = Theme.Confirm.WithAlpha(0.8f),
                    Spin = 20,
                    Enabled = false,
                }
            );
    }

    private static SceneObject Beam(SceneObject box, string name, Color color)
    {
        var beam = box.AddChild(name, active: false);
        beam.Add(new Line { Width = 0.12f, Color = color });
        return beam;
    }

    private static void Crate(SceneObject crate)
    {
        crate.Tag = Tags.ToolBox;
        crate.Add(new MeshView { Mesh = "props/ammo-crate", Shadow = ShadowMode.Full });
        crate.Add(new BoxCollider { IsTrigger = true, Size = new(1.6f) });
        crate.Add<AmmoBoxScript>();
        crate.Add(
            new GroundMark
            {
                Shape = MarkShape.DashedRing,
                Radius = 1.4f,
                Color = Theme.Discard,
                Spin = 40,
            }
        );
    }
}
