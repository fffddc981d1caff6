using System.Globalization;

namespace Tumblekeep.Game.Tests.Combat;

public partial class RandomPlayerTests
{
    /// <summary>
    /// Holds every floating number up against the changes of life that the rules made, creature by creature and in order. A change
    /// may go without a number (a poison, a heal by a die), and a flurry may show one change in several strokes that add up to it.
    /// </summary>
    private sealed class NumberWatch
    {
        private readonly Dictionary<AbstractCombatCreature, (float Life, Queue<float> Changes)> creatures = [];
        private readonly Dictionary<AbstractCombatCreature, float> unshown = [];
        private readonly HashSet<CounterEffectController> seen = [];

        public int Checked { get; private set; }

        public void Watch(IEnumerable<AbstractCombatCreature> fighters)
        {
            foreach (var creature in fighters.Where(creature => !creature.IsDead && !creatures.ContainsKey(creature)))
            {
                creatures[creature] = (creature.combatStats.CurrentHP, new Queue<float>());
                creature.combatStats.OnCreatureLogicAttributeChanged += () =>
                {
                    var (life, changes) = creatures[creature];
                    if (creature.combatStats.CurrentHP != life) changes.Enqueue(Whole(creature.combatStats.CurrentHP - life));
                    creatures[creature] = (creature.combatStats.CurrentHP, changes);
                };
            }
        }

        public void Check()
        {
            foreach (var number in World.Current.FindAll<CounterEffectController>().Where(seen.Add))
            {
                var figure = number.From?.GetInParent<AbstractVisualCreature>();
                var owner = creatures.Keys.FirstOrDefault(creature => creature.iVisualCreature == figure);
                Assert.True(owner != null, $"The number {number.text.Value} springs from no creature of the fight.");
                Match(owner, float.Parse(number.text.Value, CultureInfo.InvariantCulture));
                Checked++;
            }
        }

        private void Match(AbstractCombatCreature owner, float shown)
        {
            // A blow that takes nothing claims no change.
            if (shown == 0) return;
            var changes = creatures[owner].Changes;
            var rest = unshown.GetValueOrDefault(owner);
            var exact = changes.Contains(shown);
            // What a flurry's strokes add up to may part from the whole by its rounding.
            if (rest != 0 && !exact && Math.Sign(rest) == Math.Sign(shown) && Math.Abs(shown) <= Math.Abs(rest) + 1)
            {
                unshown[owner] = Math.Abs(rest - shown) <= 1 ? 0 : rest - shown;
                return;
            }

            var passed = new List<float>();
            while (changes.TryDequeue(out var change))
            {
                if (change == shown || (!exact && Math.Sign(change) == Math.Sign(shown) && Math.Abs(shown) < Math.Abs(change)))
                {
                    unshown[owner] = change - shown;
                    return;
                }
                passed.Add(change);
            }
            Assert.Fail($"{owner.Name} was shown {shown}, but its life changed by {string.Join(", ", passed.DefaultIfEmpty(0))}; "
                + $"it has {owner.combatStats.CurrentHP} of {owner.combatStats.TotalHP}, and its figure shows {((AbstractVisualCreature)owner.iVisualCreature).currentHP}.");
        }

        private static float Whole(float amount) => MathF.Round(amount, MidpointRounding.ToEven);
    }
}
