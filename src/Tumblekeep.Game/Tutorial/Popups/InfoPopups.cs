/*
 * Holds the views and logic of three tutorial popups that only display something and never close
 * themselves. For each, the view's Take stores the action that opened it, and Open then copies
 * that action's data into the scene nodes. The two box popups overwrite their contents on each
 * opening and need no cleanup, while the highlight popup builds nodes in Open and must destroy
 * them in Close. The shared base class runs these steps and calls the action's callback after
 * hiding.
 */
namespace Tumblekeep.Game.Tutorial;

public sealed class BoxInfoPopupPopupWindowViewConfigurator : TutorialPopupViewConfigurator
{
    public ShowBoxInfoActionTutorial boxInfoSO = null!;
    public Text textbox = null!;
    public Node holder = null!;

    /// <summary>
    /// The cast throws for another kind of action, so this window can be opened only by a
    /// ShowBoxInfoActionTutorial.
    /// </summary>
    protected override void Take(object action) => boxInfoSO = (ShowBoxInfoActionTutorial)action;
}

/// <summary>A text in a box, until it is closed from outside.</summary>
public sealed class BoxInfoPopupPopupWindowLogic : TutorialPopupLogic<BoxInfoPopupPopupWindowViewConfigurator>
{
    public void InitPopup()
    {
        viewConfigurator.holder.LocalPosition = viewConfigurator.boxInfoSO.position;
        ShowSentence(viewConfigurator.boxInfoSO.text);
    }

    public void ShowSentence(string sentence, Action? then = null)
    {
        viewConfigurator.textbox.Value = sentence;
        // Runs in the same call, right after the text is set; nothing is animated or awaited.
        then?.Invoke();
    }

    public void HideSentence(Action? then = null) => ShowSentence("", then);

    protected override void Open() => InitPopup();
}

public sealed class ImageBoxInfoPopupWindowViewConfigurator : TutorialPopupViewConfigurator
{
    public ShowImageBoxInfoActionTutorial ImageBoxInfoSO = null!;
    public Text textbox = null!;
    public Image icon = null!;
    public Node holder = null!;

    protected override void Take(object action) => ImageBoxInfoSO = (ShowImageBoxInfoActionTutorial)action;
}

/// <summary>A picture and a text in a box, until it is closed from outside.</summary>
public sealed class ImageBoxInfoPopupWindowLogic : TutorialPopupLogic<ImageBoxInfoPopupWindowViewConfigurator>
{
    public void InitPopup()
    {
        var action = viewConfigurator.ImageBoxInfoSO;
        viewConfigurator.holder.LocalPosition = action.position;
        ShowInfo(action.text, action.icon);
    }

    /// <summary>
    /// Without a picture the image is disabled as well as emptied, so only the text is left to see.
    /// </summary>
    public void ShowInfo(string sentence, Sprite? picture, Action? then = null)
    {
        (viewConfigurator.textbox.Value, viewConfigurator.icon.Sprite, viewConfigurator.icon.Enabled) =
            (sentence, picture, picture != null);
        then?.Invoke();
    }

    /// <summary>
    /// Clears the contents only; the holder stays active and the popup stays open.
    /// </summary>
    public void HideInfo(Action? then = null) => ShowInfo("", null, then);

    protected override void Open() => InitPopup();
}

public sealed class HighLightInfoPopupWindowViewConfigurator : TutorialPopupViewConfigurator
{
    public HighlightInfoActionTutorial highLightInfoSO = null!;
    public Node bakgroundTransform = null!;
    public Node maskTransform = null!;

    protected override void Take(object action) => highLightInfoSO = (HighlightInfoActionTutorial)action;
}

/// <summary>Darkens all but some fixed places, until it is closed from outside. It filters no input.</summary>
public sealed class HighLightInfoPopupWindowLogic : TutorialPopupLogic<HighLightInfoPopupWindowViewConfigurator>
{
    /// <summary>The first of the placements whose shape is nearest the screen's.</summary>
    public static HighlightInfoActionTutorial.MaskPositionData GetBetterPosition(HighlightInfoActionTutorial.MaskInfoData entry) =>
        entry.maskPositionsData.MinBy(placement => Math.Abs(Camera.Aspect - placement.aspectRatio.X / placement.aspectRatio.Y))!;

    protected override void Open()
    {
        var action = viewConfigurator.highLightInfoSO;
        var background = action.background.Instantiate(viewConfigurator.bakgroundTransform);
        background.SizeDelta = new Vector2(background.LocalScale.X, background.LocalScale.Y);
        foreach (var entry in action.maskInfoDatas)
        {
            // The placement is picked once, on opening, by the smallest difference in width
            // divided by height. At a camera aspect of 0.5, a 1080 by 1920 placement (0.5625)
            // beats a 3 by 4 one (0.75). An entry without placements would yield null and throw
            // here, which is why the action's Validate reports it.
            var (mask, placement) = (entry.mask.Instantiate(viewConfigurator.maskTransform), GetBetterPosition(entry));
            (mask.LocalPosition, mask.SizeDelta) = (placement.maskPosition, placement.maskSizeDelta);
        }
    }

    /// <summary>
    /// Open instantiates a new background and masks each time, so leftovers would pile up and keep
    /// old places clear. This runs before the callback, which may open the same popup again.
    /// </summary>
    protected override void Close()
    {
        viewConfigurator.bakgroundTransform.DestroyChildren();
        viewConfigurator.maskTransform.DestroyChildren();
    }
}
