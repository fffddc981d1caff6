namespace Tumblekeep.Game.Presentation;

/// <summary>How one face action looks on the dice.</summary>
public sealed class CombatActionVisual : DataAsset
{
    /// <summary>The face's picture, unless the hero has one of their own.</summary>
    public Sprite? icon;

    public Color ActionColor = Color.White;
    public Template? selectedActionDiceParticles;
    public Template? selectedActionSpriteParticles;
    public Template? waitingToActionActionSpriteParticles;
    public Template? actionLaunchedSpriteParticles;
    public Template? comboHighlightParticles;
}
