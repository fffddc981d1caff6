/*
 * Plays a dialogue action as a chain of calls. Open resets the position and starts refusing
 * gestures; LoadDialogue then takes the next dialogue and passes LoadSentence to ShowPortrait as
 * its follow-up, so the first sentence needs no tap. Each Click asks LoadSentence for one more
 * sentence. When a dialogue has none left, control returns to LoadDialogue, and when the dialogues
 * run out, Back closes the popup. Both indexes point at the next entry to show, not at the current
 * one.
 */
using static Tumblekeep.Game.Tutorial.ShowDialogueActionTutorial;

namespace Tumblekeep.Game.Tutorial;

/// <summary>Goes through an action's dialogues, one sentence to a tap, and closes after the last.</summary>
public sealed class DialogueTutorialPopupWindowLogic : TutorialPopupLogic<DialogueTutorialPopupWindowViewConfigurator>
{
    // By the speaker's name, so a speaker keeps one portrait, and one mood, for a whole showing.
    private readonly Dictionary<string, Node> models = [];
    private Dialogue currentDialogue = null!;
    private DialogueTutorialPopupWindowViewConfigurator.PositionStruct? currentStruct;
    private int indexSentence;
    private int indexDialogue;
    /// <summary>
    /// Set by Back and cleared by Open, so a tap that arrives while the popup is closing is dropped
    /// instead of asking for the close again.
    /// </summary>
    private bool isFinished;

    public void Click()
    {
        if (!isFinished) LoadSentence();
    }

    public void InitPopup()
    {
        HidePortrait();
        LoadDialogue();
    }

    public void LoadDialogue()
    {
        if (!NextDialogue(out var dialogue))
        {
            Back();
            return;
        }

        FtueStepActionTutorial.Report(dialogue.ftueStep);
        indexSentence = 0;
        // With dialogues of two sentences and one, opening shows the first, two taps show the rest
        // and a third closes. A dialogue without texts goes straight on to the next from inside
        // this call.
        ShowPortrait(dialogue.creature, dialogue.align, LoadSentence);
    }

    public bool NextDialogue(out Dialogue dialogue)
    {
        var dialogues = viewConfigurator.dialogueSO.dialogues;
        var hasNext = indexDialogue < dialogues.Length;
        if (hasNext)
        {
            HidePortrait();
            currentDialogue = dialogues[indexDialogue++];
        }

        // When there is no next dialogue this is still the previous one, and its portrait stays up
        // while the popup closes.
        dialogue = currentDialogue;
        return hasNext;
    }

    public void LoadSentence()
    {
        if (NextSentence(out var sentence)) ShowSentence(sentence);
        else LoadDialogue();
    }

    public bool NextSentence(out string sentence)
    {
        var hasNext = indexSentence < currentDialogue.texts.Length;
        sentence = hasNext ? currentDialogue.texts[indexSentence++] : "";
        return hasNext;
    }

    public void ShowPortrait(Template creature, Dialogue.PositionType align, Action? then = null)
    {
        foreach (var other in models.Values)
            other.Active = false;
        viewConfigurator.dialogueLeft.container.Active = viewConfigurator.dialogueRight.container.Active = false;
        var side = currentStruct = align == Dialogue.PositionType.right ? viewConfigurator.dialogueRight : viewConfigurator.dialogueLeft;

        var speaker = creature.Prototype.Require<DialogueModel>();
        // The name plate and voice come from the template passed in, but the portrait is the first
        // one built under that name.
        if (!models.TryGetValue(speaker.name, out var portrait)) models[speaker.name] = portrait = creature.Build();
        speaker.voice?.Play(Node);
        (side.nameText.Value, side.backgroundName.Sprite) = (speaker.name, speaker.backgroundName);
        portrait.Place(side.portraitTransform);
        (portrait.LocalPosition, portrait.LocalScale) = (Vector3.Zero, Vector3.One);
        side.container.Active = portrait.Active = true;
        // Comes last because the follow-up writes its sentence into the side chosen above.
        then?.Invoke();
    }

    public void HidePortrait(Action? then = null)
    {
        currentStruct?.container.Active = false;
        then?.Invoke();
    }

    public void ShowSentence(string sentence, Action? then = null)
    {
        currentStruct?.dialogueText.Value = sentence;
        then?.Invoke();
    }

    public void HideSentence(Action? then = null) => ShowSentence("", then);

    public void Back()
    {
        isFinished = true;
        WindowManager.Instance.ClosePopup(WindowId.DialogueTutorialPopup);
    }

    protected override void Open()
    {
        (indexDialogue, isFinished) = (0, false);
        InputEventManager.Instance.AddInputFilter(RefuseGesture);
        InitPopup();
    }

    protected override void Close()
    {
        InputEventManager.Instance.RemoveInputFilter(RefuseGesture);
        foreach (var portrait in models.Values)
            portrait.Destroy();
        // Destroyed portraits must leave the dictionary, or the next showing would find them by
        // name and build no new ones.
        models.Clear();
    }

    // The popup covers the screen, but a swipe or a long press that began before it opened would still land.
    private static bool RefuseGesture(PointerEvent pointer, bool isLongPress) => false;
}
