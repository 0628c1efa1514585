namespace Veltmark.Game;

/// <summary>Where the fixed objects of a battle are.</summary>
public static class ScenePaths
{
    /// <summary>Carries <c>MoveManager</c> and the side's mesh table.</summary>
    public const string UnitsManager = "/UnitsManager";

    /// <summary>Carries the account, the battle's sound manager and the chosen vehicles.</summary>
    public const string Account = "/GamifiManager";
    public const string Materials = "/MaterialsHandler";
    public const string Achievements = "/AchievementRendszer";
    public const string SaveSystem = "/GameSaveRendszer";
    public const string EnemyCommander = "/Enemy_Commander_AI";

    /// <summary>Holds a mission's controllers and zones.</summary>
    public const string MapControllers = "/PalyaVezerlok";

    /// <summary>Carries the factory registry.</summary>
    public const string MapObjects = "/PalyaObjektumok";
    public const string Hud = "/Canvas";
    public const string MenuButton = "/MenuCanvas/MenuGomb";

    /// <summary>"Camera carrier": the rig that follows the driven commander.</summary>
    public const string CameraRig = "/CamHordozo";

    /// <summary>What turns the camera round the rig.</summary>
    public const string CameraTurner = CameraRig + "/CameraPointer";
}
