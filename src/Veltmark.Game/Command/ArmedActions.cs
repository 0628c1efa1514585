using Veltmark.Game.Weapons;

namespace Veltmark.Game.Command;

/// <summary>Aims the armed call-in with one tap, and puts a finished building at the command view's aim point.</summary>
public sealed class ArmedActions(MoveManager command)
{
    public const float WallHeight = 1;
    private const float ResetDelay = 1;

    private static readonly string[] StrikeTags =
    [
        Tags.Terrain,
        Tags.ToolBox,
        Tags.Crystal,
        Tags.Cargo,
        Tags.AimTarget,
        Tags.Enemy,
        Tags.EnemyPart,
        Tags.Civilian,
        Tags.CivilianPart,
        Tags.Barrel,
    ];

    private static readonly string[] ArtilleryTags = [.. StrikeTags, Tags.Obstacle];

    /// <summary>
    /// The repair may be aimed at one's own vehicles, by the hit box or by the upper body that a tap from above finds
    /// first.
    /// </summary>
    private static readonly string[] RepairTags =
    [
        .. StrikeTags,
        Tags.FirstCommander,
        Tags.SecondCommander,
        Tags.Unit,
        Tags.FirstCommanderPart,
        Tags.SecondCommanderPart,
        Tags.UnitPart,
    ];

    /// <summary>Each call-in: whether it is armed, its script, what it may be aimed at, and its reset.</summary>
    private (bool IsArmed, CallIn? Script, string[] Tags, Action Reset)[] CallIns =>
        [
            (command.artyElesitve, command.artySCR, ArtilleryTags, command.ArtyElesitesFalse),
            (command.supplyElesitve, command.supplySCR, StrikeTags, command.SupplyElesitesFalse),
            (command.smokeElesitve, command.smokeSCR, StrikeTags, command.SmokeElesitesFalse),
            (command.spwp1Elesitve, command.spWp1SCR, StrikeTags, command.SpecWpnElesitesFalse),
            (command.spwp2Elesitve, command.spWp2SCR, StrikeTags, command.SpecWpn2ElesitesFalse),
            (command.fieldRepElesitve, command.fieldRepSCR, RepairTags, command.FieldRepElesitesFalse),
        ];

    public int ArmedCount => CallIns.Count(callIn => callIn.IsArmed);

    /// <summary>The tap of the one armed call-in. Smoke can only be laid within the commander's range.</summary>
    public void Take(Hit hit)
    {
        var (_, script, tags, reset) = CallIns.First(callIn => callIn.IsArmed);
        if (script is null || !tags.Contains(hit.Tag))
            return;

        if (script is SmokeScript smoke && IsBeyondCommanderRange(hit.Point))
        {
            smoke.ElesitesStorno();
            return;
        }

        script.artyTamCoord = hit.Point;
        if (command.IsPending(reset))
            return;

        script.ArtyTuzel();
        command.After(ResetDelay, reset);
    }

    public void PlaceBuilding(SceneObject? template, float? height = null)
    {
        command.commandView?.Open();
        command.ezAscriptGyartja?.ShowProducts(false);
        if (template is null || command.rtsCamPosJeloloGO is not { } aim)
            return;

        var at = aim.Position with { Y = height ?? template.Position.Y };
        var copy = template.Copy(at, Quaternion.Identity);
        copy.SetParent(aim.Parent);
        copy.Active = true;
    }

    private bool IsBeyondCommanderRange(Vector3 point) =>
        command.actKirGameOBJ is { } commander
        && Vector3.DistanceSquared(point, commander.Position) >= MathF.Pow(command.rngAttack?.range ?? 0, 2);
}
