namespace Tumblekeep.Game.Combat;

/// <summary>The one way the rules round: to the nearest integer, halves to the even one.</summary>
public static class Rounding
{
    public static int Rounded(this float value) => (int)MathF.Round(value);
}
