namespace Tumblekeep.Game.Presentation;

/// <summary>The places on the combat screen that the fight is drawn into and that particles fly to.</summary>
public sealed class GameWindowViewConfigurator : WindowViewConfigurator
{
    public Node battleArea = null!;
    public Node diceLayout = null!;

    /// <summary>How far apart the dice of a small party may stand.</summary>
    public float widestDiceGap;

    public Node hpLogo = null!;
    public Node energyLogo = null!;
    public Text autoplayText = null!;
    public string enableAutoplayText = "";
    public string disableAutoplayText = "";

    /// <summary>Lays the slots out at once, because a die's camera is about to be aimed at its slot.</summary>
    public void AddUIDiceToLayout(Node slot)
    {
        slot.SetParent(diceLayout, keepWorld: false);
        var layout = diceLayout.Require<Layout>();
        var count = diceLayout.Children.Count(child => child.IsAlive());
        layout.Gap = Math.Min(widestDiceGap, diceLayout.Size.X / count - slot.Size.X);
        layout.Arrange();
    }

    public void ShowAutoplay(bool isOn) => autoplayText.Value = isOn ? disableAutoplayText : enableAutoplayText;
}
