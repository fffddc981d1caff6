namespace Tumblekeep.Game.Presentation;

/// <summary>The places on the combat screen that the fight is drawn into and that particles fly to.</summary>
public sealed class GameWindowViewConfigurator : WindowViewConfigurator
{
    public Node battleArea = null!;
    public Node diceLayout = null!;
    public Node hpLogo = null!;
    public Node energyLogo = null!;
    public Text autoplayText = null!;
    public string enableAutoplayText = "";
    public string disableAutoplayText = "";

    /// <summary>Lays the slots out at once, because a die's camera is about to be aimed at its slot.</summary>
    public void AddUIDiceToLayout(Node slot)
    {
        slot.SetParent(diceLayout, keepWorld: false);
        diceLayout.Require<Layout>().Arrange();
    }

    public void ShowAutoplay(bool isOn) => autoplayText.Value = isOn ? disableAutoplayText : enableAutoplayText;
}
