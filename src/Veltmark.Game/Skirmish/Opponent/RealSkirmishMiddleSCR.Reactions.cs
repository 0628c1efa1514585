using Veltmark.Game.Units;

namespace Veltmark.Game.Skirmish;

// Reactions to fighting: agitation, danger round the base, the retake of the factory, total attack, pokes, the
// hacker's first target, and what a full team does.
public sealed partial class RealSkirmishMiddleSCR
{
    private const float CalmAfter = 30;
    private const float AgitatedFactor = 0.95f;
    private const float NewConflictPoint = 20;
    private const float PokeRetry = 60;
    private const float HackRange = 500;
    private const int RangeGrowth = 25;

    /// <summary>How far from the player's factory the units that took it are gathered for the total attack.</summary>
    private const float TakersReach = 40;

    /// <summary>How often, while it holds the player's factory, the opponent looks at the units gathered there.</summary>
    private const float SendOnEvery = 30;

    /// <summary>How many units must stand at the player's factory before they go on together.</summary>
    private const int Gathered = 4;

    /// <summary>The delays with which a team's members, slot by slot, are called back to the factory.</summary>
    private static readonly float[] ReturnDelays = [0.1f, 0.3f, 0.5f, 0.7f, 0.9f, 1.1f, 1.3f, 1.5f, 1.7f];

    [Copied]
    private Vector3 lastConflictPos;

    /// <summary>How far from its factory the expansion looks for the artillery and supply points; it only grows.</summary>
    [field: Copied]
    public int supplyArtySearchRange { get; private set; } = 100;

    /// <summary>The last look at the player's team: 0 none yet, 1 mostly infantry, 2 otherwise.</summary>
    [Copied]
    private int moreInfantry;

    private RealSkirmishVezerloSCR Director => skirmishVezerloSCR!;

    private Vector3 Factory =>
        Director.enemyTankFactory.IfAlive()?.Position ?? Director.enemyCV1GO.IfAlive()?.Position ?? default;

    /// <summary>A unit died: the opponent grows agitated, marks the place and defends a threatened base.</summary>
    public void ConflictHappened(bool playerLose, Vector3 ittTortent)
    {
        if (skirmishVezerloSCR is null)
            return;

        isAgitated = true;
        Director.TimeBuildsBy(AgitatedFactor);
        Cancel(CalmDown);
        After(CalmAfter, CalmDown);
        if (Vector3.DistanceSquared(lastConflictPos, ittTortent) > NewConflictPoint * NewConflictPoint)
        {
            Director.BuildPatrolPoint(ittTortent, playerLose, null);
            lastConflictPos = ittTortent;
        }

        if (!Director.enemyTankFactory.Exists())
            return;

        var distance = Factory.DistanceTo(ittTortent);
        if (distance < 30)
            DangerVeryNearTheBase();
        else if (distance < 50)
            DangerNearerTheBase();
        else if (distance < 70)
            CheckBase(80);
    }

    /// <summary>Fighting is over: the build times and the money go back to the difficulty's.</summary>
    public void CalmDown()
    {
        isAgitated = false;
        skirmishVezerloSCR?.GetDiffictulty();
    }

    public void DangerVeryNearTheBase()
    {
        CheckBase(40);
        var second = SendBack(Director.aiTeam2);
        SendBack(Director.aiTeam3);
        if (second)
            Director.TeamIsBusy(2);
    }

    public void DangerNearerTheBase()
    {
        CheckBase(60);
        SendBack(Director.aiTeam3);
    }

    /// <summary>The factory is contested: every team comes home and the nearest units go to retake it.</summary>
    public void DangerInTheBase()
    {
        if (skirmishVezerloSCR is null)
            return;

        CheckBase(55);
        Run(GetBackTheBase());
        var first = SendBack(Director.aiTeam1);
        var second = SendBack(Director.aiTeam2);
        SendBack(Director.aiTeam3);
        if (first)
            Director.TeamIsBusy(1);
        if (second)
            Director.TeamIsBusy(2);
    }

    /// <summary>Towers and vehicles against what the player brought: a sniper tower against infantry.</summary>
    public void DangerNearTheBase(int infantryTobbE)
    {
        AddTask(
            infantryTobbE switch
            {
                1 => Tasks.PiTower,
                2 => Tasks.BuTower,
                _ => Tasks.RandomTank,
            },
            true
        );
        AddTask(Tasks.RandomTank, false);
        AddTask(Tasks.Booster, true);
        AddTask(Tasks.RandomTank, true);
    }

    /// <summary>Looks at the units round a point and, for danger at the base, queues the defence.</summary>
    public IEnumerable<Wait> CheckPlayerTeam(Vector3 centerPos, float chkRange, string chkCelja, bool ellensegetE)
    {
        moreInfantry = 0;
        Director.ResetTalaltEgysegLista2();
        Director.enemyCounterArea2?.KeressKoronBelul(centerPos, chkRange, 1, 9, ellensegetE);
        yield return Wait.Seconds(0.2f);
        var found = Director.enemyCounterArea2?.Found.Take(9).Where(unit => unit.Exists()).ToArray() ?? [];
        if (found.Length == 0)
            yield break;

        var mostlyInfantry = Director.PlayerTeamInfantryPercent(found);
        yield return Wait.Seconds(0.2f);
        moreInfantry = mostlyInfantry ? 1 : 2;
        if (chkCelja == DangerAtTheBase)
            DangerNearTheBase(moreInfantry);
    }

    /// <summary>The nearest fighter and every unit within 111 m go to retake the factory.</summary>
    public IEnumerable<Wait> GetBackTheBase()
    {
        var toolkit = Director.enemyCommanderSCR;
        toolkit?.FindNearestFighter(Factory);
        yield return Wait.Seconds(0.5f);
        if (toolkit?.legkozelebbiHarcKocsi is { } fighter)
            ReCaptureFactory(fighter);
        yield return Wait.Seconds(0.2f);
        Director.ResetTalaltEgysegLista();
        Director.enemyCounterArea?.KeressKoronBelul(Factory, 111, 1, 9, true);
        yield return Wait.Seconds(0.7f);
        foreach (var unit in Director.enemyCounterArea?.Found.Take(9) ?? [])
            ReCaptureFactory(unit);
    }

    public void ReCaptureFactory(SceneObject? thisUnit) =>
        Director.CaptureThisBuilding(Director.enemyTankFactory, thisUnit);

    /// <summary>
    /// The player's factory has fallen: every team goes for a player commander, and so do the units that took it,
    /// whom their route released from any team on the way.
    /// </summary>
    public void TotalAttack()
    {
        SendOnFromPlayerFactory(1);
        Cancel(GatherAtPlayerFactory);
        Every(SendOnEvery, GatherAtPlayerFactory);
        var (first, second) = (Director.playerCV1GO, Director.playerCV2GO);
        foreach (
            var (team, target) in new[]
            {
                (Director.aiTeam1, first),
                (Director.aiTeam2, second),
                (Director.aiTeam3, first),
            }
        )
        {
            if (HasMembers(team))
                Director.AttackPlayerUnitWithTeam(target, team);
        }
    }

    /// <summary>
    /// While the opponent holds the player's factory, the units that its routes and captures still send there
    /// gather at it; once enough stand there, they go on together against the player's commanders.
    /// </summary>
    public void GatherAtPlayerFactory()
    {
        if (Director.HoldsPlayerFactory)
            SendOnFromPlayerFactory(Gathered);
        else
            Cancel(GatherAtPlayerFactory);
    }

    /// <summary>The units standing at the player's factory attack the nearest commander, when there are enough.</summary>
    private void SendOnFromPlayerFactory(int enough)
    {
        if (Director.playerTankFactory.IfAlive() is not { } taken)
            return;

        Director.ResetTalaltEgysegLista();
        Director.enemyCounterArea?.KeressKoronBelul(taken.Position, TakersReach, 1, 9, true);
        var takers = Director.enemyCounterArea?.Found.Take(9).Where(unit => unit.Exists()).ToArray() ?? [];
        if (takers.Length >= enough)
            Director.AttackPlayerUnitWithTeam(Director.NearestPlayerCommander(taken.Position), takers);
    }

    /// <summary>A small raid now and then: a money centre near the player's factory, or the factory itself.</summary>
    public void MakePoke()
    {
        var kind = World.Random.Roll(1, 2);
        var wait = World.Random.Roll(150, 299);
        var poked = kind == 1 ? CapPlayersMoneyCenter() : PokePlayer();
        After(poked ? wait : PokeRetry, MakePoke);
    }

    public bool CapPlayersMoneyCenter()
    {
        if (ChoseUnitToPoke() is not { } unit)
            return false;

        var near = Director.playerTankFactory.IfAlive()?.Position
            ?? Director.playerCV1GO.IfAlive()?.Position
            ?? default;
        var centre = Director.FindNearestBuilding(BuildingTypes.MoneyCentre, near);
        Director.Run(Director.DelayedCaptureThisBuilding(centre, unit, 0.3f));
        return true;
    }

    public bool PokePlayer()
    {
        if (ChoseUnitToPoke() is not { } unit)
            return false;

        Director.Run(Director.DelayedCaptureThisBuilding(Director.playerTankFactory, unit, 0.3f));
        return true;
    }

    /// <summary>The first idle one of its four recent vehicles before the newest; else the oldest, whatever it does.</summary>
    public SceneObject? ChoseUnitToPoke()
    {
        if (skirmishVezerloSCR is not { } director)
            return null;

        SceneObject?[] recent =
        [
            director.actualUnit2,
            director.actualUnit3,
            director.actualUnit4,
            director.actualUnit5,
        ];
        return recent.FirstOrDefault(unit => unit.Exists() && unit.Get<Root3>() is { currentState: Root3.STATE.Idle })
            ?? director.actualUnit5.IfAlive();
    }

    public void StartHackingMethod() => After(0.3f, SearchTheHackableTarget);

    public void SearchTheHackableTarget()
    {
        if (Director.hackerInfantry.IfAlive() is { } hacker)
        {
            Director.ResetTalaltEgysegLista2();
            Director.enemyCounterArea2?.KeressKoronBelul(hacker.Position, HackRange, 1, 3, false);
        }

        After(0.3f, HackThePlayer);
    }

    public void HackThePlayer()
    {
        if (
            Director.hackerInfantry.IfAlive() is { } hacker
            && Director.enemyCounterArea2?.talaltEgys1.IfAlive() is { } target
        )
            Director.MoveUnitPosition(hacker, target.Position);
    }

    /// <summary>A team just filled: two times in five it attacks, else it expands.</summary>
    public void FightOrExpand(SceneObject?[] team, int teamNum)
    {
        if (teamNum is not (1 or 2))
            return;

        if (World.Random.Roll(0, 4) is 1 or 3)
            AttackThePlayerWithTeam(team, teamNum);
        else
            ExpandTerritory(team);
    }

    /// <summary>The team takes one of the six routes, which sends it on to the player's factory.</summary>
    public void AttackThePlayerWithTeam(SceneObject?[] team, int teamNum)
    {
        Director.TeamIsBusy(teamNum);

        var route = World.Random.Roll(0, 5);
        Director.AddTeamToExistingRoute(team, route, teamNum);
        if (Director.attackPoints.ElementAtOrDefault(route).IfAlive() is { } point)
            Director.MoveTeamPosition(point.Position, team);
    }

    /// <summary>Members go out one by one, to a radar, a money centre, the call-in stations or the player's factory.</summary>
    public void ExpandTerritory(SceneObject?[] team)
    {
        var expansion = new Expansion(this, team);
        var radar = Director.FindNearestNotOwnBuilding(BuildingTypes.Radar);
        var slot2 = expansion.Has(2);
        if (radar is not null)
        {
            if (slot2)
                expansion.Capture(0, radar, 0.2f);
            if (expansion.Has(3))
                expansion.Capture(1, radar, 0.4f);
        }
        else
        {
            if (slot2)
                expansion.Attack(0, Director.playerCV1GO, 0.2f);
            if (expansion.Has(3))
                expansion.Attack(1, Director.playerCV2GO, 1.4f);
        }

        var centre = Director.FindNearestNotOwnBuilding(BuildingTypes.MoneyCentre);
        var player = Director.playerTankFactory;
        var slot0 = expansion.Has(0);
        if (slot0)
            expansion.Capture(2, centre ?? player, centre is null ? 2.1f : 0.6f);
        if (expansion.Has(1))
            expansion.Capture(3, centre ?? player, centre is null ? 3.1f : 0.8f);
        if (expansion.Has(8))
            expansion.Capture(8, centre ?? player, centre is null ? 4.1f : 1.0f);

        var arty = Director.IsArtyOrSupplyInRange(Factory, supplyArtySearchRange, CallInPoints.Arty, false);
        if (!arty)
            supplyArtySearchRange += RangeGrowth;
        expansion.Capture(4, arty ? Director.artyGO : player, arty ? 1.2f : 2.6f);
        expansion.Capture(5, arty ? Director.artyGO : player, arty ? 1.4f : 3.6f);

        var supply = Director.IsArtyOrSupplyInRange(Factory, supplyArtySearchRange, CallInPoints.Supply, false);
        if (!supply)
            supplyArtySearchRange += RangeGrowth;
        expansion.Capture(6, supply ? Director.supplyGO : player, 1.6f);
        expansion.Capture(7, supply ? Director.supplyGO : player, supply ? 1.8f : 0.8f);
    }

    private const string DangerAtTheBase = "DangerAtTheBase";

    private void CheckBase(float radius)
    {
        moreInfantry = 0;
        Run(CheckPlayerTeam(Factory, radius, DangerAtTheBase, false));
    }

    /// <summary>Calls a team's members back to the factory; true when it had any.</summary>
    private bool SendBack(SceneObject?[] team)
    {
        if (!HasMembers(team))
            return false;

        for (var slot = 0; slot < Math.Min(team.Length, ReturnDelays.Length); slot++)
        {
            if (team[slot].Exists())
                Director.Run(
                    Director.DelayedCaptureThisBuilding(Director.enemyTankFactory, team[slot], ReturnDelays[slot])
                );
        }

        return true;
    }

    private static bool HasMembers(SceneObject?[] team) => SlotArray.CountEmptySlots(team) < 9 && team.Length > 0;

    /// <summary>One expansion: a member sent out leaves the team, and the later members close up.</summary>
    private sealed class Expansion(RealSkirmishMiddleSCR layer, SceneObject?[] team)
    {
        private RealSkirmishVezerloSCR Director => layer.Director;

        public bool Has(int slot) => slot < team.Length && team[slot].Exists();

        public void Capture(int slot, SceneObject? target, float delay)
        {
            if (Take(slot) is { } member)
                Director.Run(Director.DelayedCaptureThisBuilding(target, member, delay));
        }

        public void Attack(int slot, SceneObject? target, float delay)
        {
            if (Take(slot) is { } member)
                Director.Run(Director.DelayedAttackPlayer(member, target, delay));
        }

        private SceneObject? Take(int slot)
        {
            if (!Has(slot))
                return null;

            var member = team[slot];
            SlotArray.RemoveElementFromArray(ref team, member);
            return member;
        }
    }
}
