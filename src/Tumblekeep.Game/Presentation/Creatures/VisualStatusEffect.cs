namespace Tumblekeep.Game.Presentation;

/// <summary>One place in a row of status icons, with its turn counter.</summary>
public sealed class VisualStatusEffect
{
    public SpriteRenderer spriteRenderer = null!;
    public SpriteNumber spriteNumbers = null!;

    /// <summary>The key name of the status shown; none while the place is free.</summary>
    public string? name { get; private set; }

    public int Turns
    {
        get;
        set => spriteNumbers.SetValue(field = value);
    }

    public void TurnsOn() => spriteNumbers.Node.Active = true;

    public void TurnsOff() => spriteNumbers.Node.Active = false;

    public void Show(string? keyName, Sprite? icon, int turns)
    {
        (name, spriteRenderer.Sprite, Turns) = (keyName, icon, turns);
        spriteRenderer.Node.Active = keyName != null;
        if (keyName != null) TurnsOn();
        else TurnsOff();
    }

    public void Free() => Show(null, null, 0);
}
