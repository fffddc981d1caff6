namespace Tumblekeep.Game.Ui;

/// <summary>Shows the enemies of a level's last wave as cards.</summary>
public sealed class DisplayEnemiesUIController : Component
{
    public Node content = null!;
    public Template cardTemplate = null!;

    public void Init(AbstractLevel level)
    {
        content.DestroyChildren();
        foreach (var enemy in level.encounter[^1].enemiesInLevel)
        {
            // An enemy's dice need no portrait of their own: the card keeps that of the creature's model.
            var card = cardTemplate.Instantiate<DisplayTeamCharacterUiController>(content);
            card.image.Sprite = AbstractTeamCharacterUIController.PortraitOf(enemy.creature.visualModel) ?? card.image.Sprite;
            card.Init(enemy.creature.Party[0], null);
        }
    }
}
