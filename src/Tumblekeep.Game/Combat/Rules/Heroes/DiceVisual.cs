namespace Tumblekeep.Game.Combat;

/// <summary>How a hero looks, in the menus and as a die.</summary>
public sealed class DiceVisual : DataAsset
{
    public Template? visualCreature;
    public Sprite? portrait;
    public Sprite? portraitBig;
    public Sprite? portraitMedium;
    public Sprite? portraitSmall;

    public Template? attackParticle;
    public Template? meditateParticle;
    public Template? healParticle;
    public Template? empowermentParticle;
    public Template? attackHitParticle;
    public Template? meditateHitParticle;
    public Template? healHitParticle;
    public Template? waitingToActionParticle;

    public Sprite? attackSprite;
    public Sprite? moveSprite;
    public Sprite? healSprite;
    public Sprite? meditateSprite;
    public Sprite? empowermentSprite;
    public Sprite? diceBackground;

    /// <summary>The skin of each side of the three-dimensional die.</summary>
    public Sprite? diceMaterial;

    /// <summary>The face picture for exactly that kind of action; with none, callers use the action's own icon.</summary>
    public Sprite? GetSpriteBasedOnCombatAction(Type combatAction) =>
        combatAction == typeof(AttackCombatAction) ? attackSprite
        : combatAction == typeof(MoveCombatAction) ? moveSprite
        : combatAction == typeof(HealCombatAction) ? healSprite
        : combatAction == typeof(MeditateCombatAction) ? meditateSprite
        : combatAction == typeof(EmpowermentCombatAction) ? empowermentSprite
        : null;
}
