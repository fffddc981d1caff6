namespace Tumblekeep.Game.Ui;

/// <summary>A party slot on the team screen. It shows nothing while it is empty.</summary>
public sealed class SelectedTeamCharacterUiController : AbstractTeamCharacterUIController
{
    public override void UpdateInfo()
    {
        var isFilled = DiceLevels != null;
        foreach (var part in (Node[])[image.Node, characterMask, elementBox.Node, elementImage.Node, level.Node, starContent])
            part.Active = isFilled;

        if (isFilled)
        {
            UpdateUI();
        }
        else
        {
            leaderBadge?.Active = false;
            selectedBadge.Active = false;
        }
    }
}

/// <summary>A hero in the team screen's roster, marked while in the party.</summary>
public sealed class SelectionableTeamCharacterUiController : AbstractTeamCharacterUIController
{
    public bool isSelected;

    public override void UpdateInfo()
    {
        isSelected = DiceLevels!.IsInParty(Savegame.Current.PlayerCreature);
        UpdateUI();
        selectedBadge.Active = isSelected;
    }
}

/// <summary>A hero in the hero list, badged when it can grow, or an enemy that lies ahead.</summary>
public sealed class DisplayTeamCharacterUiController : AbstractTeamCharacterUIController
{
    public bool isSelected;
    public NotificationUIController? notificationUiController;

    public override void UpdateInfo()
    {
        UpdateUI();
        selectedBadge.Active = isSelected;
        notificationUiController?.ForceShow(DiceLevels!.CanEquipNewItem || DiceLevels.CanLevelUp);
    }
}
