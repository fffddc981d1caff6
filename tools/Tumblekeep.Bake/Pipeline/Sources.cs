/*
 * Gathers the sound, font and picture jobs of a content folder into one list, which Baker then
 * runs or skips.
 */
using Tumblekeep.Bake.Fonts;
using Tumblekeep.Bake.Pictures;
using Tumblekeep.Bake.Sounds;

namespace Tumblekeep.Bake.Pipeline;

/// <summary>Everything there is to bake, and the sources that could not even be read.</summary>
internal sealed record Sources(List<BakeJob> Jobs, List<Fault> Faults)
{
    public static Sources Find(string contentFolder)
    {
        var sources = new Sources([], []);
        sources.Jobs.AddRange(SoundBaker.Jobs([.. FilesIn(Path.Combine(contentFolder, "audio"), "*.yaml")], sources.Faults));
        sources.Jobs.AddRange(FontBaker.Jobs());
        // Each SVG is read already here, as its text goes into the job's fingerprinted input.
        sources.Jobs.AddRange(FilesIn(Path.Combine(contentFolder, "art"), "*.svg").Select(path => PictureBaker.JobFor(path)));
        return sources;
    }

    /// <summary>
    /// Sorted because Baker keeps the first of two namesakes: art/a/x.svg wins over art/b/x.svg on
    /// each run. A missing folder gives no files.
    /// </summary>
    static IEnumerable<string> FilesIn(string folder, string pattern) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];
}
