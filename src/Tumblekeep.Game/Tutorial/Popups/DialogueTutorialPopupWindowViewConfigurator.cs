namespace Tumblekeep.Game.Tutorial;

/// <summary>Says, on a portrait's template, who is speaking.</summary>
public sealed class DialogueModel : Component
{
    public string name = "";

    /// <summary>The picture of the name plate.</summary>
    public Sprite? backgroundName;

    public AbstractAudioClip? voice;
}

/// <summary>The dialogue box, laid out once for a speaker on the left and once for one on the right.</summary>
public sealed class DialogueTutorialPopupWindowViewConfigurator : TutorialPopupViewConfigurator
{
    public ShowDialogueActionTutorial dialogueSO = null!;
    public PositionStruct dialogueLeft = new();
    public PositionStruct dialogueRight = new();

    protected override void Take(object action) => dialogueSO = (ShowDialogueActionTutorial)action;

    public sealed class PositionStruct
    {
        public Node container = null!;
        public Node portraitTransform = null!;
        public Text nameText = null!;
        public Image backgroundName = null!;
        public Text dialogueText = null!;
        public bool isLookingRight;
    }
}
