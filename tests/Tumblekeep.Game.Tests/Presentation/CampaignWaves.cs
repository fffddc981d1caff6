using Tumblekeep.Game.Tests.Combat;
using static Tumblekeep.Game.Tests.Combat.Make;

namespace Tumblekeep.Game.Tests;

/// <summary>The waves of the campaign fought on a region's boards, one for each set-up that matters to a test.</summary>
internal static class CampaignWaves
{
    /// <summary>The first wave of each set-up that the key tells apart, on the boards whose names start with the region.</summary>
    public static (string Level, int Wave)[] OfRegion(string region, Func<Encounter, string> setUp)
    {
        using var game = new TestWorld();
        return
        [
            .. from level in Assets.All<AbstractLevel>()
               from wave in level.encounter.Index()
               where wave.Item.Layout.Name.StartsWith(region, StringComparison.Ordinal)
               group (level.name, wave.Index) by $"{wave.Item.Layout.Name}: {setUp(wave.Item)}" into same
               select same.First(),
        ];
    }

    /// <summary>
    /// A fight on the board of a wave of the campaign, with what lies on it, against a dummy that does nothing. The wave is read
    /// once the content is loaded, and <paramref name="board"/> names it.
    /// </summary>
    public static Fight OnBoard(Func<Encounter> stored, out string board)
    {
        var content = new Encounter();
        var fight = Fight.Start(() =>
        {
            content = stored();
            var wave = Wave(Dummy());
            (wave.Layout, wave.playerPositions) = (content.Layout, content.playerPositions);
            return Level(Dice("Blank"), wave);
        });
        board = $"{content.Layout.Name} [{string.Join(", ", (content.playerPositions ?? []).Select(piece => piece.index))}]";
        return fight;
    }
}
