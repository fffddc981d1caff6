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
            cardTemplate.Instantiate<DisplayTeamCharacterUiController>(content).Init(enemy.creature.Party[0], null);
    }
}
