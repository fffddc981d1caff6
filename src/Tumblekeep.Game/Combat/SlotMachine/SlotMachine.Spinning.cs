namespace Tumblekeep.Game.Combat;

public sealed partial class SlotMachine
{
    private readonly List<OverridedDice> overrideDices = [];

    public void Spin(int index)
    {
        if (ReadyDie(index, "Spin") is not { } die) return;
        die.currentCombatAction = DrawFace(index);
        Roll(index);
    }

    /// <summary>
    /// Spins every active die that is not kept. All faces are settled before any roll starts, so a die shows the face it acts
    /// with.
    /// </summary>
    public void SpinAll(AbstractCombatAction empowerment)
    {
        List<int> rolling = [];
        foreach (var (index, die) in slotDices.Index())
        {
            if (!die.isActive)
            {
                die.currentCombatAction = Setting.Current.noneCombatAction;
            }
            else if (!die.isSelected && ReadyDie(index, "Spin") != null)
            {
                die.currentCombatAction = DrawFace(index);
                rolling.Add(index);
            }
        }

        // A throw of nothing but empowerment would have nothing to empower.
        if (rolling.Count > 0 && slotDices.TrueForAll(die => die.currentCombatAction == empowerment))
        {
            var first = slotDices[rolling[0]];
            first.currentCombatAction = first.dice.archetype.combatActions.FirstOrDefault(face => face != empowerment);
        }

        rolling.ForEach(Roll);
    }

    /// <summary>Forces a die's face until <see cref="RemoveOverrideResultSpin"/>. The first face forced on a die holds.</summary>
    public void OverrideResultSpinAt(int index, AbstractCombatAction face)
    {
        if (ForcedFace(index) == null) overrideDices.Add(new OverridedDice { index = index, currentCombatAction = face });
    }

    public void RemoveOverrideResultSpin() => overrideDices.Clear();

    private AbstractCombatAction? ForcedFace(int index) => overrideDices.Find(forced => forced.index == index)?.currentCombatAction;

    private AbstractCombatAction? DrawFace(int index) => ForcedFace(index) ?? spin.DoSpin(slotDices[index].dice.archetype);

    private void Roll(int index)
    {
        IsReady = false;
        slotDices[index].DoAfterSpin(CheckReady, index);
    }
}
