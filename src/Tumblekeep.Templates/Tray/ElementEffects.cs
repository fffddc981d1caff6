namespace Tumblekeep.Templates;

/// <summary>
/// An effect drawn in an element's colour and with its mote. Content names one for each element, and a hero's visual or a skill
/// names it as a template, so that a new element needs data and pictures but no code.
/// </summary>
public abstract class ElementEffect : DataAsset, ITemplateSource
{
    public Element element = null!;

    /// <summary>The element's own particle picture.</summary>
    public Sprite mote = null!;

    public Template Template => field ??= new Template(name, () => Build(element.color, mote.Name));

    protected abstract Node Build(Color color, string mote);
}

/// <summary>Motes that rise from a die while it waits to act.</summary>
public sealed class DieWaitingEffect : ElementEffect
{
    protected override Node Build(Color color, string mote) => DieEffects.Waiting(mote);
}

/// <summary>What flies from an attacking die to its target.</summary>
public sealed class AttackFlightEffect : ElementEffect
{
    protected override Node Build(Color color, string mote) => DieEffects.AttackFlight(color, mote);
}

/// <summary>What bursts on the target of an attack.</summary>
public sealed class AttackHitEffect : ElementEffect
{
    protected override Node Build(Color color, string mote) => DieEffects.AttackHit(color, mote);
}

/// <summary>A skill's look: one hit on each target.</summary>
public sealed class StrikeSkillEffect : ElementEffect
{
    protected override Node Build(Color color, string mote) => SkillEffects.ElementStrike(color, mote);
}
