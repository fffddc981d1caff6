/*
 * Checks the single installAttribution event that tells where an install came from, with and
 * without a conversion file. The setup callback of ProgressWorld puts the key or the file's path
 * into the settings, and the tests then read what was sent and logged. A file that cannot be read
 * must not use up the one answer: it is tried again after Restart.
 */
using Tumblekeep.Game.Tests.Meta;

namespace Tumblekeep.Game.Tests.Analytics;

public sealed class AttributionTests
{
    [Fact]
    public void An_install_is_organic_and_answered_once_and_the_key_is_never_written()
    {
        using var game = new ProgressWorld(world => world.Settings["TUMBLEKEEP_ATTRIBUTION_KEY"] = "hush-hush");
        game.Restart();

        // The list of events spans both runs, so a second answer after the restart would fail
        // here.
        var sent = Assert.Single(game.Events("installAttribution"));
        Assert.Equal(("ORGANIC", "Organic"), ((string)sent["afAttrStatus"]!, (string)sent["acquisitionChannel"]!));
        Assert.Equal(AnalyticsService.Current.UserId, AttributionService.Current.CustomerUserId);
        Assert.True(AttributionService.Current.HasDeveloperKey);
        Assert.DoesNotContain(game.Log, line => line.Message.Contains("hush-hush"));
    }

    [Fact]
    public void A_deployments_conversion_data_is_mapped_in_order()
    {
        using var game = Installed(
            $$"""{"af_status":" Non-organic","is_fb":true,"media_source":"ads","adset_id":"{{new string('x', 100)}}","""
            + """
              "af_sub3":"","af_sub4":12,"agency":null}
              """);

        // The status is trimmed and put in capitals, the 100 characters are cut to 72, and the
        // number 12 becomes text. The channel repeats the media source. A missing campaign is sent
        // empty, while the empty af_sub3 and the null agency are left out.
        Assert.Equal(
            """{"afAttrStatus":"NON-ORGANIC","afAttrIsFacebook":true,"afAttrMediaSource":"ads","afAttrCampaign":"","""
            + $$"""
              "afAttrAdsetID":"{{new string('x', 72)}}","acquisitionChannel":"ads","afAttrClickID":"","afAttrCostCurrency":"",
              """
            + """
              "afAttrCostModel":"","afAttrSub4":"12"}
              """,
            Assert.Single(game.Events("installAttribution")).ToJsonString());
    }

    [Theory]
    [InlineData("not json", 0)]
    [InlineData("[1]", 0)]
    [InlineData("""{"is_fb":"maybe"}""", 1)]
    public void Odd_conversion_data_does_no_harm(string data, int events)
    {
        using var game = Installed(data);
        // Compares count and value at once: text that is no JSON object sends nothing, while an
        // unclear is_fb still sends one event, with false.
        Assert.Equal(Enumerable.Repeat(false, events), game.Events("installAttribution").Select(sent => (bool)sent["afAttrIsFacebook"]!));
    }

    [Theory]
    [MemberData(nameof(HostileFiles.EveryKind), MemberType = typeof(HostileFiles))]
    [InlineData(null)]
    public void A_conversion_file_that_cannot_be_read_is_logged_and_asked_about_again_at_the_next_start(HostileFiles.Kind? kind)
    {
        var path = "";
        using var game = new ProgressWorld(world =>
        {
            path = world.Settings[AttributionService.ConversionFileSetting] = Path.Combine(world.DataFolder, "conversion.json");
            if (kind is { } hostile) HostileFiles.Put(hostile, path);
        });

        Assert.Empty(game.Events("installAttribution"));
        Assert.Single(game.Log, line => line is { Level: LogLevel.Warning } && line.Message.Contains($"{path}, which"));

        game.Restart(() =>
        {
            // The planted entry may be a folder, which File.Delete cannot remove; File.Delete in
            // turn does not mind if nothing is left.
            if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
            File.Delete(path);
            File.WriteAllText(path, """{"af_status":"Non-organic"}""");
        });
        Assert.Equal("NON-ORGANIC", (string)Assert.Single(game.Events("installAttribution"))["afAttrStatus"]!);
    }

    /// <summary>
    /// The assignment inside the call gives the path to the setting and to the write in one step.
    /// </summary>
    private static ProgressWorld Installed(string conversionData) => new(world =>
        File.WriteAllText(
            world.Settings[AttributionService.ConversionFileSetting] = Path.Combine(world.DataFolder, "conversion.json"), conversionData));
}
