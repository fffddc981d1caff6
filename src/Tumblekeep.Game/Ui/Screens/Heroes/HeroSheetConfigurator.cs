/*
 * Gives derived windows ShowSheet, which writes the name, replaces the stat card, paints the die
 * faces and lists the skills. It can be called repeatedly, since the previous card is destroyed
 * first. The new card is left in characterDetailController for the derived class to use
 * afterwards.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>What every close look at a hero has: its name, its stat card and the faces of its die.</summary>
public abstract class HeroSheetConfigurator : WindowViewConfigurator
{
    public Template statCardTemplate = null!;
    public Node statCardPlaceholder = null!;
    public List<Image> diceActions = [];
    public List<Image> diceBackgrounds = [];
    public DisplayCharacterSkillsUIController displayCharacterSkills = null!;

    protected CharacterDetailController? characterDetailController;

    protected void ShowSheet(DiceLevels hero, Text nameText)
    {
        var dice = hero.dice;
        nameText.Value = dice.GetDisplayName();
        characterDetailController?.Node.Destroy();
        characterDetailController = statCardTemplate.Instantiate<CharacterDetailController>(statCardPlaceholder);
        characterDetailController.UpdateStats(hero);

        foreach (var (face, action) in dice.archetype.combatActions.Index())
        {
            // The hero's own sprite for this kind of action wins, with the action's general icon
            // as fallback. Both image lists are indexed by face, so they must cover the
            // archetype's actions.
            diceActions[face].Sprite = dice.visual.GetSpriteBasedOnCombatAction(action.GetType()) ?? action.visual.icon;
            if (dice.visual.diceBackground is { } background) diceBackgrounds[face].Sprite = background;
        }
        displayCharacterSkills.Init(dice);
    }
}
