namespace Tumblekeep.Engine.Content;

/// <summary>One world's data assets, by name.</summary>
public sealed class AssetLibrary
{
    private readonly OrderedDictionary<string, DataAsset> assets = [];
    private readonly Dictionary<DataAsset, string> places = new(ReferenceEqualityComparer.Instance);

    public T? Find<T>(string name) where T : class => assets.GetValueOrDefault(name) as T;

    public T Get<T>(string name) where T : class =>
        Find<T>(name) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} named '{name}'.");

    public IEnumerable<T> All<T>() => assets.Values.OfType<T>();

    /// <summary>Adds an asset, or replaces the one of the same name.</summary>
    public void Add(DataAsset asset) => assets[asset.name] = asset;

    /// <summary>Where a loaded asset is written, as "file:line"; null for one made in code.</summary>
    public string? PlaceOf(DataAsset asset) => places.GetValueOrDefault(asset);

    internal void Placed(DataAsset asset, string place) => places[asset] = place;
}

/// <summary>The current world's data assets.</summary>
public static class Assets
{
    public static T? Find<T>(string name) where T : class => World.Current.Assets.Find<T>(name);

    public static T Get<T>(string name) where T : class => World.Current.Assets.Get<T>(name);

    public static IEnumerable<T> All<T>() => World.Current.Assets.All<T>();

    /// <inheritdoc cref="AssetLibrary.PlaceOf"/>
    public static string? PlaceOf(DataAsset asset) => World.Current.Assets.PlaceOf(asset);
}
