using Veltmark.Game.Graphics;
using Veltmark.Game.Presentation.Sound.Clips;

namespace Veltmark.Game.Presentation.Sound;

/// <summary>
/// Plays every effect and voice line of a battle. In its calls <c>tavolsag</c> is the squared distance from the
/// active camera to the source, and <c>lovPos</c> the place of a shot, round which it startles civilians and wolves.
/// </summary>
public sealed partial class SoundManagerSCR_battle_main : Component
{
    private const int Streams = 21;
    private const float DefaultHearingRange = 100;
    private const float BirdLevel = 1 / 3.5f;

    [Setting]
    public SaveLoadSettings saveLoadSettingsSCR = null!;

    /// <summary>The hearing range: set as a distance, and squared at the start.</summary>
    [Setting]
    public float maxTavolsag;

    private Voice? production;

    private SoundPool Pool => field ??= World.Audio.CreatePool(Streams);
    private float EffectsVolume => saveLoadSettingsSCR.volumeEff;

    public void BulletShot(float tavolsag, Vector3 lovPos) =>
        Bang(BattleClips.BulletShot, tavolsag, lovPos, alertRadius: 35);

    public void RocketShot(float tavolsag, Vector3 lovPos) =>
        Bang(BattleClips.RocketShot, tavolsag, lovPos, alertRadius: 55);

    public void HomingShot(float tavolsag, Vector3 lovPos) =>
        Bang(BattleClips.RocketShot, tavolsag, lovPos, alertRadius: 45);

    public void MineShot(float tavolsag, Vector3 lovPos) =>
        Bang(BattleClips.MineShot, tavolsag, lovPos, alertRadius: 5);

    public void LaserShot(float tavolsag, Vector3 lovPos) =>
        Bang(BattleClips.LaserShot, tavolsag, lovPos, alertRadius: 35);

    public void PistolShot(float tavolsag, Vector3 lovPos) =>
        Bang(BattleClips.PistolShot, tavolsag, lovPos, alertRadius: 35);

    public void FlameShot(float tavolsag, Vector3 lovPos) =>
        Bang(BattleClips.FlameShot, tavolsag, lovPos, alertRadius: 25);

    public void EmpShot(float tavolsag, Vector3 lovPos) => Bang(BattleClips.EmpShot, tavolsag, lovPos, alertRadius: 30);

    public void LittleBoom(float tavolsag, Vector3 lovPos) =>
        Bang(BattleClips.LittleBoom, tavolsag, lovPos, alertRadius: 45);

    public void BigBoom(float tavolsag, Vector3 lovPos) => Bang(BattleClips.BigBoom, tavolsag, lovPos, alertRadius: 55);

    public void BulletImpact(float tavolsag) => PlayAt(BattleClips.BulletImpact, tavolsag);

    public void MineImpact(float tavolsag) => PlayAt(BattleClips.MineImpact, tavolsag);

    public void LaserImpact(float tavolsag) => PlayAt(BattleClips.LaserImpact, tavolsag);

    public void FlameImpact(float tavolsag) => PlayAt(BattleClips.FlameImpact, tavolsag);

    public void EmpImpact(float tavolsag) => PlayAt(BattleClips.EmpImpact, tavolsag);

    public void ItemPickUp(float tavolsag) => PlayAt(BattleClips.ItemPickUp, tavolsag);

    public void ShieldUp(float tavolsag) => PlayAt(BattleClips.Shield, tavolsag);

    public void ConnectTank(float tavolsag) => PlayAt(BattleClips.Connect, tavolsag);

    public void DisConnectTank(float tavolsag) => PlayAt(BattleClips.Disconnect, tavolsag);

    public void RTSmodeTurn() => Pool.Play(BattleClips.ViewSwitch, EffectsVolume);

    public void MoneyIncome() => Pool.Play(BattleClips.Money, EffectsVolume);

    public void GetFactory() => Pool.Play(BattleClips.Capture, EffectsVolume);

    public void PingMap() => Pool.Play(BattleClips.MapPing, EffectsVolume);

    /// <summary>A bird's call.</summary>
    public void BirdCsirip() => Pool.Play(BattleClips.Crow, EffectsVolume * BirdLevel);

    public void Building() => production = Pool.Play(BattleClips.Production, EffectsVolume, repeats: 1);

    public void BuildingEND() => production?.Stop();

    public void SelectingUnit() => Say(BattleClips.SelectedLines);

    public void SendUnitToPlace() => Say(BattleClips.MovingLines);

    public void SendUnitToTarget() => Say(BattleClips.AttackLines);

    protected override void OnStart()
    {
        var range = maxTavolsag == 0 ? DefaultHearingRange : maxTavolsag;
        maxTavolsag = range * range;
        // The engine of the side that the map's name tells, which is the side of the commander that the player drives.
        thisISRob = Sides.OfScene(Scene.Name) != Side.Bio;
        Run(LepcsosBetoltes());
    }

    protected override void OnRemoved(Cause cause) => Pool.Release();

    /// <summary>The staged load: one clip a frame.</summary>
    private IEnumerable<Wait> LepcsosBetoltes()
    {
        foreach (var clip in BattleClips.All)
        {
            Pool.Load(clip);
            if (clip == EngineClip && isPlaying)
                StartEngine();
            yield return Wait.Frame;
        }
    }

    private void Say(IReadOnlyList<string> lines) =>
        Pool.Play(World.Looks.Pick(lines), saveLoadSettingsSCR.volumeVoice);

    /// <summary>A clip that the thing making it names, at its own volume.</summary>
    public void PlayClip(string clip, float tavolsag, float volume)
    {
        if (tavolsag <= maxTavolsag)
            Pool.Play(clip, (1 - tavolsag / maxTavolsag) * EffectsVolume * volume);
    }

    private void Bang(string clip, float squaredDistance, Vector3 at, float alertRadius)
    {
        if (PlayAt(clip, squaredDistance))
            Startle.AlertNearbyCivilians(World, at, alertRadius);
    }

    /// <summary>Tells whether the source is within hearing.</summary>
    private bool PlayAt(string clip, float squaredDistance)
    {
        var heard = squaredDistance <= maxTavolsag;
        if (heard)
            PlayClip(clip, squaredDistance, volume: 1);
        return heard;
    }
}
