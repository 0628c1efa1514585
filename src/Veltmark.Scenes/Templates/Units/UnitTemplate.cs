using Veltmark.Game;
using Veltmark.Game.Units;

namespace Veltmark.Scenes.Templates.Units;

/// <summary>
/// A unit under construction. A player's unit stands in a group with its markers; any other is its own group.
/// Its origin is on the ground.
/// </summary>
public sealed class UnitTemplate
{
    private UnitTemplate(UnitType type, SceneObject group)
    {
        (Type, Group) = (type, group);
        Object = type.IsPlayers ? group.AddChild(type.Tag) : group;
        Object.Tag = type.Tag;
        Root = Object.Add<Root3>();
    }

    public UnitType Type { get; }
    public SceneObject Group { get; }

    /// <summary>The tagged object, which moves.</summary>
    public SceneObject Object { get; }
    public Root3 Root { get; }
    public Scene Scene => Group.Scene;

    /// <summary>One line for each topic. Each may use what those before it have added.</summary>
    public static UnitTemplate Build(UnitType type, SceneObject group)
    {
        var unit = new UnitTemplate(type, group);
        ShapeParts.Add(unit);
        HealthParts.Add(unit);
        StatParts.Add(unit);
        LookParts.Add(unit);
        WeaponParts.Add(unit);
        DriveParts.Add(unit);
        Economy.BuildingTemplates.Add(unit);
        Economy.SupplyTemplates.Add(unit);
        Economy.DigInParts.Add(unit);
        SightParts.Add(unit);
        return unit;
    }

    /// <summary>The direct child with one of the <see cref="PartNames"/>, made by whoever asks for it first.</summary>
    public SceneObject Part(string name) => Object.Find(name) ?? Object.AddChild(name);
}
