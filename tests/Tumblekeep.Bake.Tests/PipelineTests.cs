/*
 * Runs the baker over tiny content folders and checks what it bakes again, what it keeps and how
 * it reports bad sources. xUnit builds a new instance for each test, so a test starts with an
 * empty Workshop of its own. It writes sources, bakes one kind, then looks at the report, the
 * index or the output files. Baking twice in the same shop is what puts the ledger to the test,
 * since the second bake meets the traces of the first.
 */
using Tumblekeep.Bake.Pipeline;

namespace Tumblekeep.Bake.Tests;

public sealed class PipelineTests : IDisposable
{
    const string Drum = "drum: { voices: [ !Noise { decay: 0.1 } ] }";
    /// <summary>
    /// The root element is left open, so that a case can add a body and close it rightly or
    /// wrongly.
    /// </summary>
    const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">""";

    static readonly string Small = Workshop.Svg("""<circle r="5"/>"""), Large = Workshop.Svg("""<circle r="9"/>""");

    readonly Workshop shop = new();

    public void Dispose() => shop.Dispose();

    [Fact]
    public void BakesOnlyWhatChangedOrWentMissing()
    {
        foreach (var name in new[] { "same", "edited", "lost", "deleted" })
            shop.Write($"art/{name}.svg", Small);
        Assert.Equal(4, shop.Bake(Baker.Pictures).Baked.Count);
        Assert.Empty(shop.Bake(Baker.Pictures).Baked);

        shop.Write("art/edited.svg", Large);
        // Only one of the picture's files goes, and that alone must be enough to bake it again.
        File.Delete(shop.Output("pictures/lost@half.png"));
        File.Delete(shop.Source("art/deleted.svg"));

        Assert.Equal(["pictures/edited", "pictures/lost"], shop.Bake(Baker.Pictures).Baked.Order());
        // The index is compared unsorted, so its order by name is checked too. "deleted" must
        // leave it although nothing was baked for it.
        Assert.Equal(["edited", "lost", "same"], shop.Index("pictures.json").Select(entry => entry.Key));
        Assert.Empty(Directory.GetFiles(shop.Output("pictures"), "deleted*"));
    }

    [Fact]
    public void AnEditedInstrumentBakesItsSoundsAgain()
    {
        shop.Write("audio/instruments.yaml", Drum);
        shop.Write("audio/taps.yaml", "Tap: !Effect { cues: [{ play: drum }] }");
        shop.Bake(Baker.Sounds);
        // Only the instrument changes, so Tap can be baked again only if its instruments count
        // among its inputs.
        shop.Write("audio/instruments.yaml", Drum.Replace("0.1", "0.2"));
        Assert.Equal(["sounds/Tap"], shop.Bake(Baker.Sounds).Baked);
    }

    [Fact]
    public void AnInterruptedBakeIsNotTakenForTheOneBeforeIt()
    {
        shop.Write("art/dot.svg", Small);
        shop.Bake(Baker.Pictures);
        var picture = File.ReadAllBytes(shop.Output("pictures/dot.png"));

        // The ledger as a kill would leave it, just after the edited picture was written.
        byte[] ledger = [];
        var edited = new BakeJob(Baker.Pictures, "dot", "dot.svg", "edited", output =>
        {
            output.Write("dot.png", [1]);
            output.Write("dot@half.png", [1]);
            ledger = File.ReadAllBytes(shop.Output(".ledger"));
        });
        // The job takes the place of dot and spoils its files. The finished bake may write the
        // ledger once more, so the copy taken in mid-bake is put back over it.
        Baker.Bake(new Sources([edited], []), shop.Output(""));
        File.WriteAllBytes(shop.Output(".ledger"), ledger);

        // The source is still the one first baked. A ledger that still vouched for that bake would
        // let this one skip dot, and the single-byte files would stay.
        shop.Bake(Baker.Pictures);
        Assert.Equal(picture, File.ReadAllBytes(shop.Output("pictures/dot.png")));
    }

    [Theory]
    [InlineData("art/bad.svg", Svg + "<g></svg>", "does not match")]
    [InlineData("art/bad.svg", Svg + "<text>A</text></svg>", "<text>")]
    [InlineData("art/other/Good.svg", Svg + "</svg>", "already taken")]
    [InlineData("art/figures/bad.svg", Svg + """<g id="arm" data-pivot="1 1"/></svg>""", "draws nothing")]
    [InlineData("art/figures/bad.svg", Svg + """<g id="arm" data-pivot="1 1" data-follows="leg"/></svg>""", "'leg'")]
    [InlineData("audio/bad.yaml", "Bad: !Effect { cues: [{ play: kazoo }] }", "'kazoo'")]
    [InlineData("audio/bad.yaml", "Bad: !Effect { lodness: -3 }", "lodness")]
    [InlineData("audio/bad.yaml", "Bad: !Piece { tracks: { a: { play: drum } }, sections: [{ chords: D, parts: { a: x:7 } }] }", "7 steps")]
    public void ABadSourceIsReportedByNameEveryTimeAndSparesTheRest(string file, string text, string complaint)
    {
        shop.Write("art/good.svg", Small);
        shop.Write("audio/instruments.yaml", Drum);
        shop.Write("audio/good.yaml", "good: !Effect { cues: [{ play: drum }] }");
        shop.Write(file, text);
        var kind = file.StartsWith("art") ? Baker.Pictures : Baker.Sounds;

        // The second round changes no source: a fault must come back, not be remembered as work
        // done.
        for (var bake = 0; bake < 2; bake++)
        {
            var fault = Assert.Single(shop.Bake(kind).Faults);
            Assert.Contains(Path.GetFileName(file), fault.Source);
            Assert.Contains(complaint, fault.Message);
            // This holds for Good.svg too: the clash of names is blamed on the newcomer, and the
            // entry "good" survives.
            Assert.Equal("good", Assert.Single(shop.Index(kind + ".json")).Key);
        }
    }
}
