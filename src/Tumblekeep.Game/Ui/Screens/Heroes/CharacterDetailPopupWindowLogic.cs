namespace Tumblekeep.Game.Ui;

/// <summary>One owned hero, with everything that can be done for it.</summary>
public sealed class CharacterDetailPopupWindowLogic : WindowLogic
{
    public DiceLevels? diceLevels;

    private CharacterDetailPopupWindowViewConfigurator View => Node.Require<CharacterDetailPopupWindowViewConfigurator>();

    public void NextCharacter() => Turn(1);

    public void PreviousCharacter() => Turn(-1);

    public void UpdateGearLevel()
    {
        diceLevels!.LevelUpGear();
        View.ShowGearChange();
    }

    public void AutoEquip()
    {
        diceLevels!.AutoEquip();
        View.ShowGearChange();
    }

    public void Back() => WindowManager.Instance.ClosePopup(WindowId.CharacterDetailPopup);

    // Opened without a hero, the popup stays on the one it showed last, or begins with the party's leader.
    protected override void WindowPreShow(Window window, bool forward)
    {
        if (View.Configuration != null) return;
        diceLevels ??= Savegame.Current.PlayerCreature.GetLeader() ?? Savegame.Current.PoolDices[0];
        View.UpdateUI();
    }

    private void Turn(int step)
    {
        var pool = Savegame.Current.PoolDices;
        diceLevels = pool[(pool.IndexOf(diceLevels!) + step + pool.Count) % pool.Count];
        View.UpdateUI();
    }
}
