using Veltmark.Game.Missions.Bio;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The ring round the VIP: three sniper nests feed it until the commanders clear them, and once the last is gone
/// the hunt begins, in which every enemy left must be killed. The VIP's escort reads its orders from here.
/// </summary>
public sealed class EnemyCommanderVezM10 : MissionCommander
{
    private const int Nests = 3;
    private const float RestoredCheck = 1;

    /// <summary>The VIP's escort, whose VIP the nests send their snipers at.</summary>
    [field: Copied]
    public Mut09FaluVed? civilSCR { get; private set; }

    /// <summary>The object of the every-enemy-killed rule (no widget), which the hunt switches on.</summary>
    [field: Copied]
    public SceneObject? xraysliderGO { get; private set; }

    /// <summary>The hunt, copied once every nest is gone.</summary>
    [Setting]
    public SceneObject? zona3;

    /// <summary>Whether any of the three nests still stands; once none does, the hunt begins, once a call.</summary>
    public void CheckZones()
    {
        for (var nest = 1; nest <= Nests; nest++)
        {
            if (
                Scene.Find($"{ScenePaths.MapControllers}/Zona{nest}") is not null
                || Scene.Find($"/Zona{nest}(Clone)") is not null
            )
                return;
        }

        if (zona3 is not null)
            zona3.Copy(Position, Quaternion.Identity).Active = true;
    }

    protected override void Begin()
    {
        civilSCR ??= Scene.Find<Mut09FaluVed>();
        xraysliderGO ??= Scene.Find(Missions.killSliderScript.MissionCompleteBox);

        // A battle saved after the last nest fell has no nest left to begin the hunt.
        if (!IsFreshStart)
            After(RestoredCheck, CheckZones);
    }
}
