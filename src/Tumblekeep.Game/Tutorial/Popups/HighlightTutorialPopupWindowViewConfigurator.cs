namespace Tumblekeep.Game.Tutorial;

/// <summary>The parts of the guided click: holders for its shade and masks, its hand and its text box.</summary>
public sealed class HighlightTutorialPopupWindowViewConfigurator : TutorialPopupViewConfigurator
{
    public HighLightUIActionTutorial highLightSO = null!;
    public Node bakgroundTransform = null!;
    public Node maskTransform = null!;

    /// <summary>Carries a graph with the states and triggers "Tap" and "Swipe".</summary>
    public Template hand = null!;

    public Node boxInfoTransform = null!;
    public Text boxInfoText = null!;

    /// <summary>Shown on the steps that a tap anywhere ends.</summary>
    public Node continueHint = null!;

    protected override void Take(object action) => highLightSO = (HighLightUIActionTutorial)action;
}
