using Veltmark.Game;
using Veltmark.Game.Movement;

namespace Veltmark.Scenes.Workbench;

/// <summary>The avoider for any object that moves by a navigation agent; a host calls <see cref="SensorAvoider.NewOrder"/> after a new destination.</summary>
public sealed class ObstacleAvoiderSCR : SensorAvoider
{
    private const float FacingWhileBacking = 0.95f;

    protected override float ReversePrecision => FacingWhileBacking;

    protected override SensorAvoider? PeerOn(SceneObject ahead) => ahead.Get<ObstacleAvoiderSCR>();

    protected override void OnStart()
    {
        CheckTags();
        myNavAgent = Object.Get<Agent>();
        GetNavMeshDatas();
        (inspNumRightDefault, inspNumLeftDefault) = (sideSensorDistance, -sideSensorDistance);
        measureWidth = Object.LocalScale.X;
        ResolveModes();
        CreateSensors();
        state = AvoiderState.Watch;
    }
}
