using Tumblekeep.Bake.Pipeline;

namespace Tumblekeep.Bake.Pictures;

/// <summary>One picture as the bake makes it, written alone as a PNG, to look at while drawing it.</summary>
internal static class Preview
{
    /// <param name="name">A picture's name; <c>name.part</c> for a part of a figure, <c>name@half</c> for the half size.</param>
    /// <returns>The width and height of what was written.</returns>
    public static (int Width, int Height) Write(string contentFolder, string name, string file)
    {
        var isHalf = name.EndsWith("@half", StringComparison.Ordinal);
        var whole = isHalf ? name[..^"@half".Length] : name;
        var picture = whole.Split('.')[0];
        var art = Path.Combine(contentFolder, "art");
        var source = Directory.EnumerateFiles(art, picture + ".svg", SearchOption.AllDirectories).FirstOrDefault()
            ?? throw new FileNotFoundException($"there is no picture '{picture}' in {art}");

        var folder = Directory.CreateTempSubdirectory("tumblekeep-preview").FullName;
        try
        {
            var output = new JobOutput(folder);
            PictureBaker.JobFor(source, pngOnly: true).Run(output);
            var entry = Entries(output).FirstOrDefault(entry => entry.Name == whole).Entry
                ?? throw new FileNotFoundException($"'{picture}' has no part '{whole[(picture.Length + 1)..]}'");
            var baked = Path.Combine(folder, isHalf ? entry.HalfFile : entry.File);
            File.Copy(baked, file, overwrite: true);
            return isHalf ? ((entry.Width + 1) / 2, (entry.Height + 1) / 2) : (entry.Width, entry.Height);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static IEnumerable<(string Name, PictureEntry? Entry)> Entries(JobOutput output) =>
        output.Entries.Select(entry => (entry.Key, Json.FromNode<PictureEntry>(entry.Value)));
}
