namespace Tumblekeep.Templates;

/// <summary>A part of the campaign, with the pictures that dress its battles.</summary>
/// <param name="Mote">What drifts through its air; <paramref name="Lift"/> is how fast, upwards.</param>
/// <param name="Rubble">The colour of its broken blockers.</param>
internal sealed record Region(string Name, string Stone, string Barrier, string Mote, Color MoteColor, float Lift, Color Rubble)
{
    public static readonly Region[] All =
    [
        new("Forest", "stepping-stone", "barrier", "fx-dot", Color.Hex(0xfff3a8), Lift: 6, Color.Hex(0xd9995a)),
        new("Ruins", "stepping-stone-ruins", "barrier-ruins", "fx-ring", Color.Hex(0xc8fff6), Lift: 22, Color.Hex(0xb4e6dc)),
        new("Keep", "stepping-stone-keep", "barrier-keep", "fx-dot", Color.Hex(0xffa552), Lift: 30, Color.Hex(0xa894cc)),
    ];

    public string Obstacle => $"obstacle-{Name.ToLowerInvariant()}";

    /// <param name="number">1 and 2 are on the way; 3 is the boss's lair.</param>
    public string Stage(int number) => $"battle-{Name.ToLowerInvariant()}-{number}";
}
