namespace Tumblekeep.Game.Tutorial;

/// <summary>An action that opens a popup, and is finished when that popup has been hidden.</summary>
public abstract class AbstractPopupActionTutorial(WindowId popup) : AbstractActionTutorial
{
    public WindowId windowId = popup;

    protected virtual WindowId OpenedPopup => windowId;

    /// <summary>The popup that ending the action closes, which is not always the one it opened.</summary>
    protected virtual WindowId ClosedPopup => windowId;

    public override void ForceFinish() => WindowManager.Instance.ClosePopup(ClosedPopup);

    public void ClosePopup() => Finish();

    protected override void Begin() =>
        WindowManager.Instance.NavigateTo(OpenedPopup, new WindowViewConfiguration(this, (Action)ClosePopup));
}

/// <summary>Speakers talk, one sentence to a tap.</summary>
public sealed class ShowDialogueActionTutorial() : AbstractPopupActionTutorial(WindowId.DialogueTutorialPopup)
{
    public Dialogue[] dialogues = [];

    protected override WindowId ClosedPopup => WindowId.DialogueTutorialPopup;

    public sealed class Dialogue
    {
        public enum PositionType { left, right }

        public string[] texts = [];
        public PositionType align;

        /// <summary>The speaker's portrait, which carries a <see cref="DialogueModel"/>.</summary>
        public Template creature = null!;

        public string ftueStep = "";
    }
}

/// <summary>A text in a box.</summary>
public sealed class ShowBoxInfoActionTutorial() : AbstractPopupActionTutorial(WindowId.BoxInfoTutorialPopup)
{
    public string text = "";
    public Vector3 position;

    public override bool IsDependant => true;
}

/// <summary>A picture and a text in a box.</summary>
public sealed class ShowImageBoxInfoActionTutorial() : AbstractPopupActionTutorial(WindowId.ImageBoxInfoPopup)
{
    public string text = "";
    public Sprite icon = null!;
    public Vector3 position;

    public override bool IsDependant => true;
}

/// <summary>Darkens all but some fixed places of the screen.</summary>
public sealed class HighlightInfoActionTutorial() : AbstractPopupActionTutorial(WindowId.HighLightInfoTutorialPopup)
{
    public Template background = null!;
    public MaskInfoData[] maskInfoDatas = [];

    public override bool IsDependant => true;

    protected override WindowId OpenedPopup => WindowId.HighLightInfoTutorialPopup;

    protected override WindowId ClosedPopup => WindowId.HighLightInfoTutorialPopup;

    protected override void Validate(Action<string> fault)
    {
        if (maskInfoDatas.Any(entry => entry.maskPositionsData.Length == 0)) fault("every mask needs at least one placement");
    }

    public sealed class MaskInfoData
    {
        public Template mask = null!;
        public MaskPositionData[] maskPositionsData = [];
        public bool hasBoxInfo;
        public string boxInfoText = "";
        public Vector3 position;
    }

    /// <summary>Where a mask goes on screens of about this shape.</summary>
    public sealed class MaskPositionData
    {
        public Vector2 aspectRatio = Screen.Size;
        public Vector3 maskPosition;
        public Vector2 maskSizeDelta;
    }
}
