/*
 * Turns the YAML of instruments and scores into bake jobs, and each job into the audio files and
 * the entry of one sound. Jobs reads the instruments first, because scores are performed on the
 * Orchestra made from them, then makes one BakeJob per score, which calls Bake when it is run.
 * YAML that cannot be parsed becomes a fault in Read, while a score that breaks a rule makes Bake
 * throw.
 */
using Tumblekeep.Bake.Pipeline;
using Tumblekeep.Bake.Sounds.Scores;
using Tumblekeep.Bake.Sounds.Signal;
using Tumblekeep.Bake.Sounds.Voices;
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Tumblekeep.Bake.Sounds;

internal sealed record SoundEntry(List<string> Files, string Bus, bool Loop, double Seconds, float Volume, float PitchJitter);

/// <summary>Bakes each score in the audio folder into the WAV files of one sound event.</summary>
internal static class SoundBaker
{
    const string InstrumentsFile = "instruments.yaml";

    // Short effects stay plain, so that they start at once; the music and anything longer ship compressed.
    const double LongestPlainSeconds = 3;

    /// <summary>
    /// Voice is abstract, so YAML names the class with a tag such as !Struck. Read builds the tags
    /// from these type names, so renaming a type changes the tag that files must use.
    /// </summary>
    static readonly Type[] TaggedTypes = [typeof(Effect), typeof(Piece), typeof(Struck), typeof(Plucked), typeof(Sustained), typeof(Noise)];

    public static List<BakeJob> Jobs(List<string> paths, List<Fault> faults)
    {
        var instrumentsPath = paths.Find(path => Path.GetFileName(path) == InstrumentsFile);
        var instrumentsText = instrumentsPath is null ? "" : File.ReadAllText(instrumentsPath);
        // With no instruments file the empty text gives an empty orchestra, which throws once a
        // score asks it for an instrument; instruments that cannot be parsed give null, and no
        // jobs.
        if (Read<Instrument>(instrumentsPath ?? InstrumentsFile, instrumentsText, faults) is not { } instruments)
            return [];

        var orchestra = new Orchestra(instruments);
        return
        [
            .. from path in paths
               where path != instrumentsPath
               let text = File.ReadAllText(path)
               from score in Read<Score>(path, text, faults) ?? []
               select new BakeJob(
                   Baker.Sounds, score.Key, $"{path} ({score.Key})", instrumentsText + text,
                   output => Bake(score.Key, score.Value, orchestra, output)),
        ];
    }

    static void Bake(string name, Score score, Orchestra orchestra, JobOutput output)
    {
        // Variants are written as name-1, name-2 and so on, so a hyphen in a name could clash with
        // another sound's files.
        if (!name.All(char.IsAsciiLetterOrDigit))
            throw new InvalidDataException("the name of a sound is letters and digits only");
        // The pattern also turns down null, which a YAML key without a value gives.
        if (score is not { Variants: > 0 })
            throw new InvalidDataException("a sound needs a score with at least one variant");

        // Seeded by the name, so that every bake gives the same sound.
        var random = new Random(name.Aggregate(0, (seed, letter) => seed * 31 + letter));
        var longest = 0;
        for (var variant = 1; variant <= score.Variants; variant++)
        {
            var channels = score.Perform(orchestra, random);
            if (channels.Max(Samples.Peak) is not > 0)
                throw new InvalidDataException("the score makes no sound");
            var file = score.Variants == 1 ? name : $"{name}-{variant}";
            var wav = Mastering.Wav(channels);
            // Decided by each variant's own length, so one sound may mix both formats; exactly
            // three seconds stays plain.
            if (score.Bus == Bus.Music || channels[0].Length > Samples.In(LongestPlainSeconds))
                output.Write(file + ".ogg", Vorbis.Encode(wav));
            else
                output.Write(file + ".wav", wav);
            longest = Math.Max(longest, channels[0].Length);
        }

        var seconds = Math.Round((double)longest / Samples.Rate, 3);
        var bus = score.Bus.ToString().ToLowerInvariant();
        output.Describe(name, new SoundEntry(output.Files, bus, score.Loops, seconds, score.Volume, score.PitchJitter));
    }

    /// <summary>
    /// Null tells Jobs that a fault was added; an empty dictionary means that the text held
    /// nothing.
    /// </summary>
    static Dictionary<string, T>? Read<T>(string path, string text, List<Fault> faults)
    {
        var builder = new DeserializerBuilder().WithNamingConvention(CamelCaseNamingConvention.Instance).WithDuplicateKeyChecking();
        foreach (var type in TaggedTypes)
            builder.WithTagMapping("!" + type.Name, type);
        try
        {
            return builder.Build().Deserialize<Dictionary<string, T>?>(text) ?? [];
        }
        catch (YamlException error)
        {
            faults.Add(new Fault($"{path}({error.Start.Line})", error.GetBaseException().Message));
            return null;
        }
    }
}
