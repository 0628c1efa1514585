using Veltmark.Game.Command;

namespace Veltmark.Game.Economy;

/// <summary>A truck's job: fetching and towing trailers.</summary>
public sealed class TruckScript : Component
{
    /// <summary>A trailer is coupled.</summary>
    public bool csatlakoztatvaVanE;

    /// <summary>The tow order is armed: the next tap picks the trailer.</summary>
    public bool truckStart;

    /// <summary>The truck is on its way to the trailer it was sent for.</summary>
    public bool truckMove;

    /// <summary>The drop-trailer button.</summary>
    public SceneObject? dropTruckBTN;
    public MoveManager? movMan;

    protected override void OnStart()
    {
        movMan = Scene.Find(ScenePaths.UnitsManager)?.Get<MoveManager>();
        dropTruckBTN = movMan?.dropTruckBTN?.Object;
    }

    /// <summary>The truck button: selects only the truck and arms the tow order.</summary>
    public void TruckBTNclicked()
    {
        if (movMan is not { } command)
            return;

        for (var slot = 1; slot <= 5; slot++)
            command.SelectFriendZero(slot);
        command.hanggal = false;
        command.SelectX(command.selectedTruckGO);
        truckStart = true;
        command.truckBtnText?.Text = "<sprite index=0>";
    }

    /// <summary>Uncouples the trailer.</summary>
    public void DropTrail()
    {
        csatlakoztatvaVanE = false;
        dropTruckBTN?.Active = false;
    }

    /// <summary>The truck has been destroyed: its trailer stays where it is, uncoupled.</summary>
    public void AbandonTrailer() => csatlakoztatvaVanE = false;
}
