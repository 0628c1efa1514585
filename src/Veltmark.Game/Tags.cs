namespace Veltmark.Game;

/// <summary>The tags of scene objects. A unit's tag tells its side; <see cref="TagSet"/> tests several at once.</summary>
public static class Tags
{
    public const string FirstCommander = "Kir1";
    public const string SecondCommander = "Kir2";

    /// <summary>Any other unit, tower or building of the player.</summary>
    public const string Unit = "KirX";
    public const string Enemy = "Ellenseg";
    public const string Civilian = "Civil";
    public const string Vip = "VIPcivil";

    /// <summary>What the player's guns aim at when there is no unit, such as an aim marker.</summary>
    public const string AimTarget = "KirCelpont";

    /// <summary>Follows the side's tag on a collider that sits directly under a unit.</summary>
    public const string PartSuffix = "Alk";
    public const string FirstCommanderPart = FirstCommander + PartSuffix;
    public const string SecondCommanderPart = SecondCommander + PartSuffix;
    public const string UnitPart = Unit + PartSuffix;
    public const string EnemyPart = Enemy + PartSuffix;
    public const string CivilianPart = Civilian + PartSuffix;

    public const string FriendDetector = "FriendDetector";
    public const string Terrain = "Terrain";
    public const string Obstacle = "Akadaly";
    public const string Barrel = "HordoRobb";
    public const string Wreck = "RoncsTAG";

    /// <summary>Pick-ups, capture points and mission zones.</summary>
    public const string ToolBox = "ToolBox";

    /// <summary>What is the player's and does not fight: supply boxes and towable wrecks.</summary>
    public const string Cargo = "KirRR";
    public const string Crystal = "Kristaly";
    public const string Refinery = "MutRefenery";
    public const string FactoryBox = "AmmoBoxGyar";
    public const string WayPoint = "EnemyPointer";
    public const string PatrolPoint = "PatrolPointSingle";
    public const string Smoke = "Smoke";
    public const string Wolf = "Wolf";
    public const string Bird = "Bird";

    /// <summary>The detector that a tutorial map's camera lesson hangs under the command view's camera.</summary>
    public const string CameraDetector = "Undefined";

    /// <summary>The commander's camera, which a saved battle keeps the place and turn of.</summary>
    public const string MainCamera = "MainCamera";
    public const string Untagged = SceneObject.Untagged;
}
