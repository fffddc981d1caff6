using System.Reflection;
using System.Text.Json;

namespace Tumblekeep.Engine.Content;

/// <summary>All that the game is made of, read once. It never changes, so any number of worlds can share it.</summary>
public sealed record GameContent
{
    private static readonly JsonSerializerOptions ManifestFormat = new(JsonSerializerDefaults.Web);

    /// <summary>Content with nothing in it but the data-asset classes and templates of the given assemblies.</summary>
    public GameContent(params Assembly[] code)
    {
        var types = code.Append(typeof(GameContent).Assembly).Distinct().SelectMany(assembly => assembly.GetTypes()).ToArray();
        Templates = new TemplateCatalog(types);
        Types = types.Where(type => type is { IsAbstract: false, IsClass: true }).ToLookup(type => type.Name);
    }

    /// <summary>Where the YAML files are, each in some sub-folder.</summary>
    public string SourceFolder { get; init; } = "";

    /// <summary>Where the baked pictures, fonts and sounds are.</summary>
    public string BakedFolder { get; init; } = "";

    public IReadOnlyList<DataFile> Data { get; init; } = [];
    public IReadOnlyDictionary<string, Sprite> Sprites { get; init; } = new Dictionary<string, Sprite>();
    public IReadOnlyDictionary<string, Font> Fonts { get; init; } = new Dictionary<string, Font>();
    public IReadOnlyDictionary<string, Sound> Sounds { get; init; } = new Dictionary<string, Sound>();
    public TemplateCatalog Templates { get; }

    /// <summary>The classes that a YAML tag can pick.</summary>
    internal ILookup<string, Type> Types { get; }

    /// <summary>Reads the assets in "data" below the source folder, and the lists of what was baked.</summary>
    /// <exception cref="ContentException">A file cannot be read.</exception>
    public static GameContent Load(string sourceFolder, string bakedFolder, params Assembly[] code)
    {
        try
        {
            var data = Task.Run(() => ReadData(sourceFolder));
            return new GameContent(code)
            {
                SourceFolder = sourceFolder,
                BakedFolder = bakedFolder,
                Sprites = ReadManifest<Dictionary<string, PictureInfo>>(Path.Combine(bakedFolder, "pictures.json"))
                    .ToDictionary(entry => entry.Key, entry => new Sprite(entry.Key, entry.Value)),
                Fonts = Directory.GetFiles(Path.Combine(bakedFolder, "fonts"), "*.json")
                    .Select(file => new Font(Path.GetFileNameWithoutExtension(file), ReadManifest<FontInfo>(file)))
                    .ToDictionary(font => font.Name),
                Sounds = ReadManifest<Dictionary<string, Sound>>(Path.Combine(bakedFolder, "sounds.json")),
                Data = data.GetAwaiter().GetResult(),
            };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException([exception.Message]);
        }
    }

    /// <summary>
    /// A file below the source folder as its faults name it: from the folder that holds the source folder, as an author finds it
    /// from the top of the checkout ("content/data/levels/bramblewood.yaml"), with forward slashes on every system.
    /// </summary>
    public static string Named(string sourceFolder, string relative) =>
        Path.Join(Path.GetFileName(Path.TrimEndingDirectorySeparator(sourceFolder)), relative).Replace('\\', '/');

    /// <summary>A file below this content's source folder, as <see cref="Named(string, string)"/> gives it.</summary>
    public string Named(string relative) => Named(SourceFolder, relative);

    private static DataFile[] ReadData(string sourceFolder) =>
    [
        .. Directory.GetFiles(Path.Combine(sourceFolder, "data"), "*.yaml", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(file => new DataFile(Named(sourceFolder, Path.GetRelativePath(sourceFolder, file)), File.ReadAllText(file))),
    ];

    private static T ReadManifest<T>(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(file), ManifestFormat) ?? throw new JsonException("It is empty.");
        }
        catch (JsonException exception)
        {
            throw new ContentException([$"{file}:{exception.LineNumber + 1}: {exception.Message}"]);
        }
    }
}
