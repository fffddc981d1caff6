namespace Tumblekeep.Game.Meta;

/// <summary>A map of the campaign and its levels, in the order they are played.</summary>
public abstract class AbstractCampaingMap : DataAsset
{
    /// <summary>The name shown to the player.</summary>
    public string title = "";

    /// <summary>Each node learns its map as the map takes it, so that the content check can measure it against the others.</summary>
    public AbstractLevelNode[] mapNodes
    {
        get;
        set
        {
            field = value;
            foreach (var node in value) node?.map = this;
        }
    } = [];

    public Sprite? background;

    /// <summary>
    /// The picture paints the road and its clearings up to the boss. Under each node after the boss the map lays this clearing, and
    /// a trail of these stones from the node before.
    /// </summary>
    public Sprite? clearing, trail;

    protected override void Validate(Action<string> fault)
    {
        // Only the settings' list puts a map in the campaign; one left off it would load and never be seen.
        if (!Assets.All<Setting>().Any(settings => settings.campaingMaps.Contains(this)))
            fault("this map is used nowhere: add it to the settings' campaingMaps");
    }

    /// <summary>Records the map as entered, and builds it and its nodes on the campaign screen.</summary>
    public virtual void Init(ICampaingMapPopup iCampaingMapPopup)
    {
        var index = Setting.Current.campaingMaps.IndexOf(this);
        Savegame.Current.progression.EnterOnMapAt(index);
        SavedDataManager.SaveNow();

        var map = iCampaingMapPopup.GetMap().Instantiate<ICampaingMap>();
        map.SetBackground(background);
        map.SetTitle(title);
        map.SetWay(clearing, trail);
        foreach (var (position, node) in mapNodes.Index()) node.Init(iCampaingMapPopup.GetNode(node.GetType())!, map, index, position);
        iCampaingMapPopup.InsertMap(map);
    }
}

public sealed class StandardCampaignMap : AbstractCampaingMap;
