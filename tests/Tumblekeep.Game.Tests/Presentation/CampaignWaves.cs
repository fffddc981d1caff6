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
}
