using Veltmark.Game;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Sound;
using Veltmark.Game.Presentation.Sound.Clips;

namespace Veltmark.Scenes.Workbench;

/// <summary>Plays the production sound once, half a second after it starts, through the scene's own pool.</summary>
public sealed class Proba_soundManager_egys : Component
{
    private const float Delay = 0.5f;

    public SoundPool? pool;

    public void HangKiadas() => pool?.Play(BattleClips.Production, 1);

    protected override void OnStart()
    {
        pool?.Load(BattleClips.Production);
        After(Delay, HangKiadas);
    }
}

/// <summary>A pool of many streams, and a button that lines up copies of a cube.</summary>
public sealed class Proba_soundManage_pro : Component
{
    private const int Streams = 32;

    public SceneObject? kockaOBJ;
    public int hanyadik;
    public SoundPool? pool;

    public void ButtonLenyomva()
    {
        kockaOBJ?.Copy(new Vector3(hanyadik, 0, 0), Object.Rotation);
        hanyadik++;
    }

    protected override void OnStart()
    {
        hanyadik = 1;
        pool = World.Audio.CreatePool(Streams);
    }

    protected override void OnRemoved(Cause cause) => pool?.Release();
}

/// <summary>The data of an old five-track music panel; the settings keep a reference to it, and nothing plays.</summary>
public sealed class MusicManagerSCR : Component
{
    public int actualMusic;
    public int hanyadikZeneMent;
    public bool isPlaying;
    public bool isRandom;
    public Label? zeneCimeText;

    public void CimAZenehez(int[] szamArray) { }
}

public sealed class MusicManagerExtendSCR : Component
{
    public MusicManagerSCR? musicManagerSCR;
    public SoundManagerSCR_battle_main? soundManagerSCR;
}

public sealed class ZeneGombSCR : Component
{
    public int zeneSzama;
    public MusicManagerSCR? musicManagerSCR;
}

public sealed class AmbientSoundManager : Component;

public sealed class JarmuHangManager : Component;
