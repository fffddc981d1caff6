using System.Globalization;

namespace Tumblekeep.Game.Tests.Combat;

public partial class RandomPlayerTests
{
    /// <summary>
    /// Holds every floating number up against the changes of life that the rules made, creature by creature, each change claimed by
    /// one number at most. A change may go without a number (a heal by a die, say), and a flurry may show one change in several strokes
    /// that add up to it. A turn's dice are all applied before any is shown, and a pick-up is taken as its walk shows, so a number may
    /// come before those of changes made earlier. As a round begins, every figure must show its creature's life.
    /// </summary>
    private sealed class NumberWatch
    {
        private readonly Dictionary<AbstractCombatCreature, (float Life, List<float> Changes)> creatures = [];
        private readonly Dictionary<AbstractCombatCreature, float> unshown = [];
        private readonly HashSet<CounterEffectController> seen = [];

        public int Checked { get; private set; }

        public void Watch(IEnumerable<AbstractCombatCreature> fighters)
        {
            foreach (var creature in fighters.Where(creature => !creature.IsDead && !creatures.ContainsKey(creature)))
            {
                creatures[creature] = (creature.combatStats.CurrentHP, new List<float>());
                creature.combatStats.OnCreatureLogicAttributeChanged += () =>
                {
                    var (life, changes) = creatures[creature];
                    if (creature.combatStats.CurrentHP != life) changes.Add(Whole(creature.combatStats.CurrentHP - life));
                    creatures[creature] = (creature.combatStats.CurrentHP, changes);
                };
            }
        }

        /// <summary>Between rounds every figure shows the life that its creature has: no number took or gave more or less.</summary>
        public void CheckSettled()
        {
            foreach (var creature in creatures.Keys.Where(creature => !creature.IsDead && !creature.HasFallen))
            {
                var figure = ((AbstractVisualCreature)creature.iVisualCreature).currentHP;
                Assert.True(Math.Abs(figure - creature.combatStats.CurrentHP) < 0.01f,
                    $"{creature.Name} has {creature.combatStats.CurrentHP} life as a round begins, but its figure shows {figure}.");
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
            // What a flurry's strokes add up to may part from the whole by its rounding, but a whole unit left is still to show.
            if (rest != 0 && !exact && Math.Sign(rest) == Math.Sign(shown) && Math.Abs(shown) <= Math.Abs(rest) + 1)
            {
                unshown[owner] = Math.Sign(rest - shown) == Math.Sign(rest) ? rest - shown : 0;
                return;
            }

            // The oldest change it equals, or else the oldest that a stroke of a flurry may be the first part of.
            var claimed = changes.IndexOf(shown);
            if (claimed < 0)
                claimed = changes.FindIndex(change => Math.Sign(change) == Math.Sign(shown) && Math.Abs(shown) < Math.Abs(change));
            if (claimed >= 0)
            {
                // A number that a flurry's strokes come between leaves the rest of the flurry to show.
                if (changes[claimed] != shown) unshown[owner] = changes[claimed] - shown;
                changes.RemoveAt(claimed);
                return;
            }
            Assert.Fail($"{owner.Name} was shown {shown}, but no change of its life is left unshown for it "
                + $"({string.Join(", ", changes.DefaultIfEmpty(0))}); "
                + $"it has {owner.combatStats.CurrentHP} of {owner.combatStats.TotalHP}, "
                + $"and its figure shows {((AbstractVisualCreature)owner.iVisualCreature).currentHP}.");
        }

        private static float Whole(float amount) => MathF.Round(amount, MidpointRounding.ToEven);
    }
}
