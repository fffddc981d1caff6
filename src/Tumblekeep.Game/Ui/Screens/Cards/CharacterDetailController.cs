/*
 * Fills a hero's stat card from a single call. UpdateStats computes the hero's combat stats, keeps
 * them with the hero in two fields, then writes the element art, level bar, figures, gains, costs
 * and tier stars. ShowGainsOver and ShowCharacter read those fields, so neither can run before
 * UpdateStats has set them. HeroSheetConfigurator creates a new card for each sheet and calls
 * UpdateStats on it straight away.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>A hero's stat card: portrait, tier, level and stats and, where the template has them, the two upgrade buttons.</summary>
public sealed partial class CharacterDetailController : Component
{
    public string hpString = "", energyString = "", attackString = "", hrString = "", defenseString = "";
    public Image portraitImage = null!, boxSprite = null!, elementSprite = null!, elementbackground = null!;
    public Text levelText = null!, hpText = null!, attackText = null!, defenseText = null!, energyText = null!, hrText = null!;
    public Text levelUpHP = null!, levelUpAttack = null!, levelUpDefense = null!, levelUpEnergy = null!, levelUpHR = null!;
    public Text roleText = null!, maxLevelText = null!;
    public Image levelBar = null!;
    public TierUIController tierUIController = null!;

    private DiceLevels diceLevels = null!;
    private CombatDiceStats combatDiceStats = null!;

    public void UpdateStats(DiceLevels hero)
    {
        var formula = Setting.Current.defaultAttributeFormulas;
        (diceLevels, combatDiceStats) = (hero, formula.GetCombatDiceStats(hero));

        var element = hero.dice.element;
        boxSprite.Sprite = element.visual.boxCharacterDetail;
        elementSprite.Sprite = element.visual.icon;
        elementbackground.Sprite = element.visual.backgroundCard;
        roleText.Value = $"{element.keyName} {hero.dice.archetype.keyName}";
        roleText.Ink = Color.Lerp(element.color, Color.White, 0.45f);

        levelText.Value = $"{hero.level}";
        maxLevelText.Value = $"/{hero.MaxLevel}";
        // The cast keeps the division fractional: level 5 of 20 fills 0.25 of the bar.
        levelBar.Fill = (float)hero.level / hero.MaxLevel;
        hpText.Value = $"{combatDiceStats.hp:F0}";
        attackText.Value = $"{combatDiceStats.atk:F0}";
        defenseText.Value = $"{combatDiceStats.def:F0}";
        energyText.Value = $"{combatDiceStats.enr:F0}";
        hrText.Value = $"{combatDiceStats.hr:F0}";

        // Only the level is lowered, while tier and item stats stay the hero's own, so each
        // difference is what the step from the level below to the present one gave.
        ShowGainsOver(formula.GetCombatDiceStats(hero.dice, hero.level - 1, hero.tier, hero.GetAddedItemStats()));
        ShowCosts();
        tierUIController.UpdateUI(hero);
        ShowCharacter();
    }

    public void ShowCharacter() => portraitImage.Sprite = diceLevels.dice.visual.portraitMedium;

    /// <summary>
    /// Subtracts before rounding, so a gain can differ from the gap between rounded figures: hp
    /// going from 10.4 to 11.6 is shown as 12 with a gain of +1, although 10.4 alone would read 10.
    /// </summary>
    private void ShowGainsOver(CombatDiceStats previous)
    {
        Show(levelUpHP, hpString, combatDiceStats.hp - previous.hp);
        Show(levelUpEnergy, energyString, combatDiceStats.enr - previous.enr);
        Show(levelUpAttack, attackString, combatDiceStats.atk - previous.atk);
        Show(levelUpHR, hrString, combatDiceStats.hr - previous.hr);
        Show(levelUpDefense, defenseString, combatDiceStats.def - previous.def);

        static void Show(Text text, string label, float gain) => text.Value = $"{label} +{gain:F0}";
    }
}
