namespace Tumblekeep.Testing;

/// <summary>
/// A thoughtful player's turn, through the pointer alone. It reads only what the screen shows: the faces, the bars, the
/// enemies' elements and the stones. Each call does one thing, and the fight goes on until the player decides again.
/// </summary>
public sealed class Tactician(Play game)
{
    /// <summary>How often it did each kind of thing, to show that it does them.</summary>
    public Dictionary<string, int> Tally { get; } = [];

    // Below this share of life, hearts are kept and healing skills cast.
    private const float Wounded = 0.5f;

    private int walkedInRound = -1;

    private static AbstractCombatCreature Fighter => Play.Fighter!;
    private static CombatManager Manager => CombatManager.Instance;
    private static IEnumerable<AbstractCombatCreature> Enemies => Manager.EnemySquad.members.Where(enemy => !enemy.IsDead);
    private static bool IsWounded => Fighter.combatStats.CurrentHP < Fighter.combatStats.TotalHP * Wounded;

    public void Decide()
    {
        if (Aim()) return;
        if (Cast()) return;
        if (Walk()) return;
        Keep();
    }

    /// <summary>A healer first, then whoever our kept swords hurt most, the weakest among those.</summary>
    private bool Aim()
    {
        var best = Enemies.OrderByDescending(IsHealer).ThenByDescending(Advantage)
            .ThenBy(enemy => enemy.combatStats.CurrentHP).FirstOrDefault();
        if (best == null || best == Fighter.target || game.PointOn(best.Node) is not { } point) return false;
        game.Tap(point);
        var aimsByElement = best.creature.element is { } theirs
            && Fighter.slotMachine.SlotDices.Any(die => die.dice.element.IsStrongOver(theirs));
        Count(aimsByElement ? "aims by element" : "aims");
        return Fighter.target == best;
    }

    private static bool IsHealer(AbstractCombatCreature enemy) =>
        enemy.slotMachine.SlotDices.Any(die => die.dice.archetype.combatActions.Any(face => face is HealCombatAction));

    /// <summary>How much harder our dice hit this enemy than a neutral one, weighted by attack.</summary>
    private static float Advantage(AbstractCombatCreature enemy)
    {
        var theirs = enemy.creature.element;
        return Fighter.slotMachine.SlotDices.Index().Sum(entry =>
        {
            var ours = entry.Item.dice.element;
            var factor = theirs == null ? 1
                : ours.IsStrongOver(theirs) ? ours.multiplierOfStrength
                : ours.IsWeakOver(theirs) ? ours.multiplierOfWeakness
                : 1;
            return (factor - 1) * Fighter.combatStats.GetStatAt(entry.Index).atk;
        });
    }

    /// <summary>Casts the first ready skill that does some good now: a heal only when hurt.</summary>
    private bool Cast()
    {
        foreach (var die in Play.Tray)
        {
            var index = die.SlotDiceIndex;
            if (!Fighter.CanLaunchSkill(index)) continue;
            var skill = Fighter.creature.GetDice(index)!.ActiveSkills[0];
            if (skill is ActiveDirectHealSkill && Fighter.combatStats.CurrentHP > Fighter.combatStats.TotalHP * 0.8f) continue;
            game.TapSkill(index);
            Count("casts");
            return Fighter.WasSkillLaunched(index);
        }
        return false;
    }

    /// <summary>
    /// Once a round at most: off a stone whose obstacle soaks up our blows, onto a pick-up that is needed, or behind a barrier
    /// with energy that no skill needs.
    /// </summary>
    private bool Walk()
    {
        if (walkedInRound == Manager.RoundNumber || Fighter.slotMachine.CurrentSpin > 1) return false;
        var stones = Manager.CurrentLayoutController.playerPositions.layoutCombatPositions;
        var here = Fighter.LayoutCombatPosition;
        var energy = Fighter.combatStats.CurrentENR;
        var spare = energy - CheapestSkill();

        LayoutCombatPosition? goal = null;
        var open = stones.Where(stone => stone != here && stone.costToReach <= energy && !Blocks(stone.obstacleBlocker)).ToList();
        if (Blocks(here.obstacleBlocker))
            goal = open.OrderByDescending(stone => Blocks(stone.defenseBlocker)).ThenBy(stone => stone.costToReach).FirstOrDefault();
        goal ??= open.Where(stone => stone.boardItem is RestoreBoardItem item && IsNeeded(item)).MinBy(stone => stone.costToReach);
        // Energy that cannot pay for a skill this round anyway is as well spent on cover.
        if (goal == null && !Blocks(here.defenseBlocker))
            goal = open.Where(stone => Blocks(stone.defenseBlocker) && (stone.costToReach <= spare || spare < 0))
                .MinBy(stone => stone.costToReach);
        if (goal == null || game.PointOn(goal.Node) is not { } point) return false;

        walkedInRound = Manager.RoundNumber;
        Count(Blocks(here.obstacleBlocker) ? "walks off an obstacle"
            : goal.boardItem != null ? "walks to a pick-up"
            : "walks behind a barrier");
        game.Tap(point);
        return true;
    }

    private static bool Blocks(AbstractBlockerElement? blocker) => blocker is { IsDead: false };

    private static bool IsNeeded(RestoreBoardItem item) => item.typeOfAttribute == RestoreBoardItem.TypeOfAttribute.ENR
        ? Fighter.combatStats.CurrentENR + item.value <= Fighter.combatStats.TotalENR
        : Fighter.combatStats.TotalHP - Fighter.combatStats.CurrentHP >= item.value * 0.6f;

    private static float CheapestSkill() =>
        Fighter.creature.party.Where(hero => hero != null)
            .Select(hero => (float)hero!.dice.ActiveSkills[0].skillCost).DefaultIfEmpty(0).Min();

    /// <summary>
    /// Keeps the largest useful set of one face, and a second set of two or more towards a full house; spins the rest.
    /// Swords are useful, hearts when hurt, lotuses while no skill can be paid, and an empower die always.
    /// </summary>
    private void Keep()
    {
        var dice = Fighter.slotMachine.SlotDices;
        var groups = dice.Index().Where(entry => IsUseful(entry.Item.currentCombatAction))
            .GroupBy(entry => entry.Item.currentCombatAction!)
            .OrderByDescending(group => group.Count()).ThenByDescending(group => group.Key is AttackCombatAction)
            .ToList();

        HashSet<int> keep = [];
        if (groups.Count > 0) keep.UnionWith(groups[0].Select(entry => entry.Index));
        foreach (var group in groups.Skip(1))
            if (group.Count() >= 2 || group.Key is AttackCombatAction or EmpowermentCombatAction
                || (group.Key is HealCombatAction && IsWounded))
                keep.UnionWith(group.Select(entry => entry.Index));

        foreach (var index in keep.Order())
            if (game.IsDeciding && !dice[index].isSelected) game.TapDie(index);
        if (groups.Count > 0 && groups[0].Count() >= 3) Count("keeps three or more alike");
        if (keep.Any(index => dice[index].currentCombatAction is HealCombatAction) && IsWounded) Count("keeps hearts when hurt");
        if (game.IsDeciding) game.Spin(dice.FindIndex(die => !die.isSelected) is var free and >= 0 ? free : 0);
    }

    public void Count(string what) => Tally[what] = Tally.GetValueOrDefault(what) + 1;

    private static bool IsUseful(AbstractCombatAction? face) => face switch
    {
        AttackCombatAction or EmpowermentCombatAction => true,
        HealCombatAction => IsWounded || Fighter.combatStats.CurrentHP < Fighter.combatStats.TotalHP * 0.85f,
        MeditateCombatAction => Fighter.combatStats.CurrentENR < CheapestSkill() * 1.5f,
        _ => false,
    };
}
