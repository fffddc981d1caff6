namespace Tumblekeep.Game.Combat;

/// <summary>The colours and the main switch of the fight's development traces.</summary>
internal static class CombatTrace
{
    public const string FlowSwitch = "CombatFlow";

    public static Color Cyan => new(0, 1, 1);
    public static Color Green => new(0, 1, 0);
    public static Color Magenta => new(1, 0, 1);
    public static Color Orange => Color.Hex(0xffa500);
    public static Color Yellow => new(1, 1, 0);

    public static void Flow(string message, Color color)
    {
        if (Debug.Traces(FlowSwitch)) Debug.Log(message, color);
    }
}
