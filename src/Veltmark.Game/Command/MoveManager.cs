using Veltmark.Game.Economy;
using Veltmark.Game.Graphics;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Map;
using Veltmark.Game.Presentation.Sound;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Command;

/// <summary>The battle's command centre: the commanders, the selection, the teams and the active camera.</summary>
[Priority(Create = CreateOrder.MoveManager)]
public sealed partial class MoveManager : Component
{
    public const int SlotCount = 9;

    public SceneObject kir1GO = null!;
    public SceneObject kir2GO = null!;
    public SceneObject?[] selectedFriends = new SceneObject?[SlotCount];
    public SceneObject?[] t1selectedFriends = new SceneObject?[SlotCount];
    public SceneObject?[] t2selectedFriends = new SceneObject?[SlotCount];
    public SceneObject?[] t3selectedFriends = new SceneObject?[SlotCount];

    /// <summary>The commander that the player is in: 0 or 1.</summary>
    public int selectedKir;
    public Camera? actCam;

    /// <summary>The camera in use before the last switch, and the full-screen map's.</summary>
    public Camera? lastActCam;
    public Camera? mapCam;

    /// <summary>The touch that goes on belongs to the minimap or a list, and is no order.</summary>
    public bool isMiniMapClick;
    public RayScript? rayScript;
    public CameraMover? rtsCamMover;
    public SoundManagerSCR_battle_main SoundManagerSCR = null!;
    public KillSCR killSCR = null!;
    public CraterManagerSCR? craterManagerScript;
    public CommanderAlertSCR? commAlertSCR;

    /// <summary>A follow request of commander 1 or 2 is being carried out: the brains hold still.</summary>
    public bool mostKertekAkovetestK1;
    public bool mostKertekAkovetestK2;

    /// <summary>A commander's tap-fire order is loaded: only then does its turret judge its aim.</summary>
    public bool lotavBetoltveLovesParancsOK;
    public bool lotavBetoltveLovesParancsOK2;

    /// <summary>The enemy of the player's last attack order.</summary>
    public Root3? attackedEnemy;

    /// <summary>The map's three allowed ground heights, as whole numbers.</summary>
    public float terrainMagassagEzenAPalyan;
    public float terrainMagassagEzenAPalyan2;
    public float terrainMagassagEzenAPalyan3;

    public bool IsAllowedHeight(float rounded) =>
        rounded == terrainMagassagEzenAPalyan
        || rounded == terrainMagassagEzenAPalyan2
        || rounded == terrainMagassagEzenAPalyan3;

    public bool IsTapFireLoaded => lotavBetoltveLovesParancsOK || lotavBetoltveLovesParancsOK2;

    /// <summary>The commander that the player drives at present.</summary>
    public SceneObject DrivenCommander() => selectedKir == 0 ? kir1GO : kir2GO;

    /// <summary>Moves the entries that still exist to the front, in their order.</summary>
    public static void RearrangeSelectedFriends(SceneObject?[] slots)
    {
        var filled = 0;
        foreach (var unit in slots)
        {
            if (unit.Exists())
                slots[filled++] = unit;
        }

        Array.Clear(slots, filled, slots.Length - filled);
    }

    /// <summary>The squared distance of a place from the active camera, which is what sounds are given.</summary>
    public float CameraDistance(Vector3 place) => actCam is null ? 0 : Vector3.DistanceSquared(actCam.Position, place);

    /// <summary>Clears the first selection slot that holds a unit.</summary>
    public void Deselect(SceneObject unit)
    {
        if (Array.IndexOf(selectedFriends, unit) is var slot and >= 0)
            selectedFriends[slot] = null;
    }

    /// <summary>Closes the gaps in the selection and in each team that a dying unit is part of.</summary>
    public void CompactListsHolding(SceneObject unit)
    {
        foreach (
            var slots in (ReadOnlySpan<SceneObject?[]>)
                [selectedFriends, t1selectedFriends, t2selectedFriends, t3selectedFriends]
        )
        {
            if (slots.Contains(unit))
                RearrangeSelectedFriends(slots);
        }
    }

    /// <summary>Puts a unit into the first free selection slot, unless it is selected already.</summary>
    public void SelectX(SceneObject unit)
    {
        var free = Array.FindIndex(selectedFriends, slot => !slot.Exists());
        if (free >= 0 && !selectedFriends.Contains(unit))
            selectedFriends[free] = unit;
    }
}
