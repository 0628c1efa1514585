namespace Veltmark.Game.Missions;

/// <summary>Wins a map when enough enemies have been killed.</summary>
public sealed class killSliderScript : Component
{
    public void killedAnEnemy(int allOfKilledNum) { }
}
