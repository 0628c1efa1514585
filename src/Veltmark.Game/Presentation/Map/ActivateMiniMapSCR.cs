using Veltmark.Game.Command;

namespace Veltmark.Game.Presentation.Map;

/// <summary>The minimap's button, which a radar unit offers: it opens the minimap, then rests for half a minute.</summary>
public sealed class ActivateMiniMapSCR : Component
{
    private const float RestSeconds = 30;

    [Setting]
    public SceneObject mapBTN = null!;

    [Setting]
    public SceneObject miniMapGO = null!;

    [Setting]
    public MiniMapHolderSCR miniMapScript = null!;

    [Setting]
    public MoveManager movMan = null!;

    /// <summary>The minimap may be offered again.</summary>
    [field: Copied]
    public bool btnAktivalhato { get; private set; } = true;

    /// <summary>Whether a unit of a kind offers the minimap.</summary>
    public static bool IsRadar(string kind) => UnitKinds.Radars.Contains(kind) || EnemyKinds.Radars.Contains(kind);

    public void ActivateMAPbtnPressed()
    {
        miniMapScript.HideProduction();
        mapBTN.Active = false;
        After(RestSeconds, MapBtnSetInteractable);
        miniMapScript.Rewind();
        miniMapScript.miniMapCamGO.Active = true;
        miniMapGO.Active = true;
        btnAktivalhato = false;
    }

    /// <summary>The rest is over: the button returns if the last selected unit is a radar.</summary>
    public void MapBtnSetInteractable()
    {
        btnAktivalhato = true;
        var last = Array.FindLast(movMan.selectedFriends, unit => unit.Exists());
        if (last?.Get<Units.Root3>() is { } unit && IsRadar(unit.milyenJarmu))
            mapBTN.Active = true;
    }
}
