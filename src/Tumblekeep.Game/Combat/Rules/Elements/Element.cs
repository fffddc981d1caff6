namespace Tumblekeep.Game.Combat;

/// <summary>An element, with the one it hurts more and the one it hurts less.</summary>
public sealed class Element : DataAsset
{
    public string keyName = "";
    public Color color = Color.White;
    public Element? strongOver;
    public float multiplierOfStrength = 1;
    public Element? weakOver;
    public float multiplierOfWeakness = 1;
    public ElementVisual visual = null!;

    public bool IsStrongOver(Element? otherElement) => strongOver == otherElement;

    public bool IsWeakOver(Element? otherElement) => weakOver == otherElement;

    /// <summary>The text as rich text in this element's colour.</summary>
    public string Paint(string text) =>
        $"<color=#{(byte)(color.R * 255):X2}{(byte)(color.G * 255):X2}{(byte)(color.B * 255):X2}>{text}</color>";

    public override string ToString() => Paint(keyName);
}

/// <summary>A factor that applies to the dice of one element.</summary>
public sealed class SkillElementMultiplier
{
    public Element element = null!;
    public float multiplier = 1;
}
