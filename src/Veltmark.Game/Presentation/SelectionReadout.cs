using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Units;

namespace Veltmark.Game.Presentation;

/// <summary>Shows what each selection slot holds: the unit's kind and its health.</summary>
public sealed class SelectionReadout : Component
{
    [Setting]
    public MoveManager moveMan = null!;

    /// <summary>One tile for each slot: its caption and its health bar.</summary>
    [Setting]
    public Label[] captions = [];

    [Setting]
    public ProgressBar[] health = [];

    [Setting]
    public SceneObject[] tiles = [];

    /// <summary>A panel that opens over this one on a narrow window: while it covers it, this one stands aside.</summary>
    [Setting]
    public Widget? coveredBy;

    /// <summary>The kind that each tile shows, so that a caption is written only when it changes.</summary>
    private readonly string?[] shownKinds = new string?[MoveManager.SlotCount];

    protected override void OnLateFrame()
    {
        if (IsCovered)
        {
            Object.Active = false;
            return;
        }

        for (var slot = 0; slot < tiles.Length; slot++)
        {
            var unit = moveMan.selectedFriends[slot].IfAlive()?.Get<Root3>();
            tiles[slot].Active = unit is not null;
            if (unit is null)
                continue;

            if (shownKinds[slot] != unit.milyenJarmu)
                (shownKinds[slot], captions[slot].Text) = (unit.milyenJarmu, KindCaption(unit.milyenJarmu));
            health[slot].Value = unit.maxHP > 0 ? unit.HP / unit.maxHP : 0;
        }
    }

    /// <summary>Whether the covering panel shows over this one, so that only a strip of it would peep out below.</summary>
    private bool IsCovered => coveredBy is { Visible: true } cover && cover.Rect.Overlaps(Get<Widget>()!.Rect);

    /// <summary>Shows the selection again when the panel over it closes, if anything is selected.</summary>
    public void Uncover()
    {
        if (moveMan.selectedFriends.Any(friend => friend.Exists()))
            Object.Active = true;
    }

    /// <summary>
    /// A soldier by his trade; a vehicle or building by the name that the production panel gives it; any other kind
    /// without the copy number that the player's units carry.
    /// </summary>
    public static string KindCaption(string kind) =>
        kind switch
        {
            UnitKinds.Soldier => "Soldier",
            UnitKinds.PistolSoldier => "Sniper",
            UnitKinds.RocketSoldier => "Rocket",
            UnitKinds.Hacker => "Hacker",
            UnitKinds.Medic => "Medic",
            _ => Products.Making(kind)?.Title ?? kind.Replace(" (1)", "").Replace("SF_", ""),
        };
}
