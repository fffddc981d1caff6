/*
 * Builds one card per skill of a hero's dice and fills it from the skill's data. Init on the list
 * first destroys the cards it made before, so it can be called again for another hero. Data that a
 * skill lacks is logged as an error, and the card then keeps what its template shows there.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>A card for each of a hero's skills, the active ones first.</summary>
public sealed class DisplayCharacterSkillsUIController : Component
{
    public Node content = null!;
    public Template cardTemplate = null!;

    private readonly List<CharacterSkillUIController> controllers = [];

    public void Init(Dice dice)
    {
        controllers.ForEach(card => card.Node.Destroy());
        controllers.Clear();
        // The explicit type argument joins the two lists under their common base type.
        foreach (var skill in dice.ActiveSkills.Concat<AbstractSkill>(dice.PassiveSkills))
        {
            controllers.Add(cardTemplate.Instantiate<CharacterSkillUIController>(content));
            controllers[^1].Init(skill);
        }
    }
}

/// <summary>What one skill is and does.</summary>
public sealed class CharacterSkillUIController : Component
{
    public Image icon = null!;
    public Text title = null!;
    public Text description = null!;
    public Text type = null!;
    public Node costBadge = null!;
    public Text cost = null!;

    public void Init(AbstractSkill skill)
    {
        if (skill.icon != null) icon.Sprite = skill.icon;
        else Lacks("icon");

        Show(title, skill.title, "title");
        Show(description, skill.description, "description");
        Show(type, skill.typeDescription, "type");

        costBadge.Active = skill is AbstractActiveSkill;
        // A skill that isn't active makes the cast null, which formats as empty text, and its
        // badge is hidden as well.
        cost.Value = $"{(skill as AbstractActiveSkill)?.skillCost}";

        void Show(Text text, string value, string what)
        {
            if (value.Length > 0) text.Value = value;
            else Lacks(what);
        }

        void Lacks(string what) => Debugger.LogError($"Skill {skill} doesn't have {what} or {what} reference.");
    }
}
