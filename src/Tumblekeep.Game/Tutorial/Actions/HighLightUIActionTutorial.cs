namespace Tumblekeep.Game.Tutorial;

/// <summary>A guided click: step by step, the screen is darkened around one thing, and only the input it asks for gets through.</summary>
public sealed class HighLightUIActionTutorial() : AbstractPopupActionTutorial(WindowId.HighlightTutorialPopup)
{
    public List<StepData> stepsData = [];
    public Template background = null!;

    public override bool NeedsCombat => stepsData.Exists(step => step.subActions.Any(action => action.NeedsCombat));

    protected override void Validate(Action<string> fault)
    {
        foreach (var (index, step) in stepsData.Index())
        {
            if (step.maskDatas.Count > 0 && step.mask == null) fault($"step {index} needs a 'mask' to show its maskDatas with");
            if (step.maskDatas.Count == 0 && !step.noFiltering) fault($"step {index} has no mask, so no input could pass it");
        }
    }

    public sealed class StepData
    {
        public Template? mask;

        /// <summary>The window that holds the button to press.</summary>
        public WindowId windowTarget;

        /// <summary>Expects a swipe upwards, starting in a mask.</summary>
        public bool isDrag;

        public bool isLongpress;

        /// <summary>A press anywhere moves on, and reaches nothing.</summary>
        public bool noFiltering;

        /// <summary>Run in place of the input.</summary>
        public AbstractFakeClick? fakeClick;

        /// <summary>The input is for a die, a stone, a creature or a landmark, not for a button.</summary>
        public bool isWorld;

        public bool disableHand;
        public string ftueStep = "";
        public List<MaskData> maskDatas = [];
        public bool hasBoxInfo;
        public string boxInfoText = "";
        public Vector3 boxInfoPosition;

        /// <summary>Dependent actions that run while the step is shown.</summary>
        public AbstractActionTutorial[] subActions = [];
    }

    public sealed class MaskData
    {
        /// <summary>A node's name. "Die 0/Die area" is the first "Die area" below a "Die 0".</summary>
        public string target = null!;

        /// <summary>The node with the camera that shows the target. Left empty, it is whichever camera draws it.</summary>
        public string cameraTarget = "";

        public Vector3 positionOffset;
        public Vector2 sizeDeltaOffset;

        /// <summary>The target is a point in the world, with no rectangle of its own.</summary>
        public bool isSprite;

        /// <summary>The size of the mask around such a point, in hundreds of units.</summary>
        public Vector3 spriteScale = Vector3.One;

        public Vector3 spriteOffset;
    }
}
