using System.Globalization;
using System.Reflection;

namespace Tumblekeep.Game.Tests.Combat;

public partial class RandomPlayerTests
{
    /// <summary>
    /// Holds every floating number up against the amounts that the rules dealt or gave its creature in the round, whole as the numbers
    /// round them: a die's blow or heal, a poison's dose, a skill's amount or one stroke of its look, a drain's share, a passive's heal,
    /// a pick-up's value. They are gathered from the rules as each changes a life, and near none or the top of life a number says more
    /// than the life changed by. Every figure and bar shows the life after the change, between none and the top, and as a round begins
    /// every figure shows its creature's life and every bar its figure's.
    /// </summary>
    private sealed class NumberWatch(Fight fight)
    {
        private static readonly FieldInfo TopLife =
            typeof(AbstractVisualCreature).GetField("maxHP", BindingFlags.NonPublic | BindingFlags.Instance)!;

        private readonly Dictionary<AbstractCombatCreature, (HashSet<float> Blows, HashSet<float> Heals)> dealt = [];
        private readonly HashSet<CounterEffectController> seen = [];

        public int Checked { get; private set; }

        public void Watch(IEnumerable<AbstractCombatCreature> fighters)
        {
            foreach (var creature in fighters.Where(creature => !creature.IsDead && !dealt.ContainsKey(creature)))
            {
                dealt[creature] = ([], []);
                creature.combatStats.OnCreatureLogicAttributeChanged += Gather;
            }
        }

        /// <summary>Holds up the last round's numbers, checks that all is settled, and forgets the last round's amounts.</summary>
        public void NewRound()
        {
            Check();
            foreach (var creature in dealt.Keys.Where(creature => !creature.IsDead && !creature.HasFallen))
            {
                var figure = (AbstractVisualCreature)creature.iVisualCreature;
                // A heal passive shows only while its check holds, which may have stopped by the time its look comes.
                var mayHealUnseen = creature.slotMachine.SlotDices.Any(die => die.dice.PassiveSkills.FirstOrDefault() is
                    HealOnActionBasedPassiveSkill { activationChecker: not AlwaysTruePassiveActivation });
                Assert.True(mayHealUnseen || Math.Abs(figure.currentHP - Math.Min(creature.combatStats.CurrentHP, Top(figure))) < 0.01f,
                    $"{creature.Name} has {creature.combatStats.CurrentHP} life as a round begins, "
                    + $"but its figure shows {figure.currentHP}.");
                if (figure is PembryCharacter { Bar.Number: { } bar })
                    Assert.True(Math.Abs(bar.CurrentValue - BarLife.Readable(figure.currentHP)) <= 0.5f,
                        $"{creature.Name}'s figure has {figure.currentHP} life as a round begins, but its bar reads {bar.CurrentValue}.");
            }
            foreach (var (blows, heals) in dealt.Values)
            {
                blows.Clear();
                heals.Clear();
            }
        }

        public void Check()
        {
            // A blow on the fallen changes no life, and is shown all the same.
            Gather();
            foreach (var number in World.Current.FindAll<CounterEffectController>().Where(seen.Add))
            {
                var figure = number.From?.GetInParent<AbstractVisualCreature>();
                var owner = dealt.Keys.FirstOrDefault(creature => creature.iVisualCreature == figure);
                Assert.True(owner != null, $"The number {number.text.Value} springs from no creature of the fight.");
                var shown = float.Parse(number.text.Value, CultureInfo.InvariantCulture);
                var (blows, heals) = dealt[owner];
                // A skill that only lays statuses shows blows of nothing, and a stat below none may make a heal or a blow less than none.
                Assert.True(shown == 0 || blows.Contains(-shown) || heals.Contains(shown),
                    $"{owner.Name} was shown {shown}, but no rule {(shown < 0 ? "dealt" : "gave")} it that amount in the round "
                    + $"({string.Join(", ", shown < 0 ? blows : heals)}); "
                    + $"it has {owner.combatStats.CurrentHP} of {owner.combatStats.TotalHP}.");
                Checked++;
            }

            foreach (var figure in dealt.Keys.Select(creature => (AbstractVisualCreature)creature.iVisualCreature))
                Assert.InRange(figure.currentHP, 0, Top(figure));
        }

        private static float Top(AbstractVisualCreature figure) => (float)TopLife.GetValue(figure)!;

        private static float Whole(float amount) => MathF.Round(amount, MidpointRounding.ToEven);

        /// <summary>Notes every amount that a rule in play may have dealt or given as it changed a life.</summary>
        private void Gather()
        {
            var pickups = fight.Manager.Encounter.playerPositions.Select(laid => laid.boardItem).OfType<RestoreBoardItem>()
                .Where(item => item.typeOfAttribute == RestoreBoardItem.TypeOfAttribute.HP).Select(item => item.value);
            foreach (var value in pickups)
                Heals(fight.Player).Add(Whole(value));

            // A wave's new enemies may strike before they are watched.
            foreach (var creature in dealt.Keys.Union(fight.Enemies).Append(fight.Player).ToList())
            {
                foreach (var poison in creature.statusEffects.GetTurnStatusEffect().OfType<DamagePerTurnStatusEffect>())
                    Blows(creature).Add(Whole(poison.isPercent ? creature.combatStats.TotalHP * poison.damage : poison.damage));

                for (var index = 0; index < creature.slotMachine.SlotDices.Count; index++)
                {
                    var die = creature.slotMachine.SlotDices[index].dice;
                    if (creature.combatAI.GetResultFromIndex(index) is { } result)
                    {
                        if (result is { combatAction: AttackCombatAction, target: { } target }) Blows(target).Add(Whole(result.HitAmount));
                        if (result.combatAction is HealCombatAction) Heals(creature).Add(Whole(result.Amount));
                    }
                    if (die.PassiveSkills.FirstOrDefault() is HealOnActionBasedPassiveSkill { } passive)
                        Heals(creature).Add(Whole(passive.isPercent ? passive.value * Total(passive.attribute, creature) : passive.value));
                    if (die.ActiveSkills.FirstOrDefault() is { } skill) GatherSkill(skill, creature.combatStats.GetStatAt(index));
                }
            }
        }

        /// <summary>A skill may strike or heal anyone, and its look may show its amount in strokes.</summary>
        private void GatherSkill(AbstractActiveSkill skill, CombatDiceStats stats)
        {
            if (skill is ActiveConcatenatedSkill chain)
            {
                foreach (var link in chain.skills)
                    GatherSkill(link.skills, stats);
                return;
            }
            if (skill is not AbstractDirectAttributeSkill direct) return;

            var amount = direct.isPercent
                ? AbstractDirectAttributeSkill.GetAttributeFrom(direct.attribute, stats) * direct.value
                : direct.value;
            var looks = skill.skillEffect?.Prototype.Require<SkillEffectController>().skillEffects.OfType<SplittedSkillEffect>() ?? [];
            float[] strokes = direct is ActiveDirectHealSkill ? [] : [amount, .. looks.SelectMany(look => Strokes(look, amount))];
            foreach (var creature in dealt.Keys)
            {
                Blows(creature).UnionWith(strokes.Select(Whole));
                if (direct is ActiveDirectHealSkill) Heals(creature).Add(Whole(amount));
                if (direct is ActiveDirectDrainSkill drain) Heals(creature).Add(Whole(MathF.Round(amount * drain.percentDrain)));
            }
        }

        private static float[] Strokes(SplittedSkillEffect look, float amount)
        {
            var final = look.hasFinalDamage ? look.finalPercentAmount * amount : amount / look.times;
            return [final, (amount - final) / (look.times - 1)];
        }

        private static float Total(CombatDiceStatsType attribute, AbstractCombatCreature creature) => attribute switch
        {
            CombatDiceStatsType.HP => creature.combatStats.TotalHP,
            CombatDiceStatsType.ENR => creature.combatStats.TotalENR,
            CombatDiceStatsType.DEF => creature.combatStats.TotalDEF,
            CombatDiceStatsType.ATK => creature.combatStats.TotalATK,
            CombatDiceStatsType.HR => creature.combatStats.TotalHR,
            _ => 0,
        };

        private HashSet<float> Blows(AbstractCombatCreature creature) => dealt.TryGetValue(creature, out var amounts) ? amounts.Blows : [];

        private HashSet<float> Heals(AbstractCombatCreature creature) => dealt.TryGetValue(creature, out var amounts) ? amounts.Heals : [];
    }
}
