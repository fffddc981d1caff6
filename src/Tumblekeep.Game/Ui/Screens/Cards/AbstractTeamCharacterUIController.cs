/*
 * Fills a small card from a DiceLevels and reports clicks with it. Init stores the hero and the
 * callback, then calls UpdateInfo, which each concrete card supplies; UpdateUI is the shared
 * painting it can use. Create wraps this for cards made from a template.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>The small card that stands for a hero or an enemy in the menus.</summary>
public abstract class AbstractTeamCharacterUIController : Component
{
    public Image image = null!;
    public Image imageBackground = null!;
    public Node characterMask = null!;
    public Image elementBox = null!;
    public Image elementImage = null!;
    public Node? leaderBadge;
    public Node selectedBadge = null!;
    public Text level = null!;
    public Text? heroName;
    public Template starTemplate = null!;
    public Node starContent = null!;

    private Action<DiceLevels?>? OnClickAction;

    /// <summary>Null on an empty party slot.</summary>
    public DiceLevels? DiceLevels { get; set; }

    /// <summary>Makes a card for the hero at the end of the container, under the name that analytics and tutorials know it by.</summary>
    public static T Create<T>(Template template, Node container, DiceLevels hero, Action<DiceLevels?>? onClick)
        where T : AbstractTeamCharacterUIController
    {
        var card = template.Instantiate<T>(container);
        // The name must be set before Init, which copies it into the button's uiName.
        card.Node.Name = $"{hero.dice.keyname} - {template.Name}";
        card.Init(hero, onClick);
        return card;
    }

    /// <summary>
    /// Reads the portrait from the template's prototype, so no creature is instantiated. A missing
    /// model or component gives null.
    /// </summary>
    public static Sprite? PortraitOf(Template? model) => model?.Prototype.Get<IVisualCreature>()?.portrait;

    public virtual void Init(DiceLevels? diceLevels, Action<DiceLevels?>? OnClickAction)
    {
        (DiceLevels, this.OnClickAction) = (diceLevels, OnClickAction);
        UpdateInfo();
        if (Node.Get<InputBoundAction>() is { } button)
            (button.uiType, button.uiName) = (InputBoundAction.AnalyticsUiTypeEnum.Button, Node.Name);
    }

    public abstract void UpdateInfo();

    /// <summary>
    /// An empty slot passes null to the callback.
    /// </summary>
    public void Click() => OnClickAction?.Invoke(DiceLevels);

    protected void UpdateUI()
    {
        // Without a hero, dice or visual, the card keeps whatever it showed before.
        if (DiceLevels is not { dice: { visual: { } visual } dice } hero) return;
        // Prefers the small portrait, then the model's, then the picture already there.
        image.Sprite = visual.portraitSmall ?? PortraitOf(visual.visualCreature) ?? image.Sprite;
        imageBackground.Sprite = dice.element.visual.backgroundCard;
        elementBox.Sprite = dice.element.visual.boxTeamSelection;
        elementImage.Sprite = dice.element.visual.icon;
        level.Value = $"{hero.level}";
        heroName?.Value = dice.GetDisplayName();

        // Old stars go first, or each refresh would add to them. Tier 3 makes three stars and tier
        // 0 none.
        starContent.DestroyChildren();
        for (var star = 0; star < hero.tier; star++) starTemplate.Instantiate(starContent);
    }
}
