namespace Tumblekeep.Game.Meta;

/// <summary>The screen that maps build themselves into.</summary>
public interface ICampaingMapPopup
{
    Node go { get; }

    /// <summary>A template that carries an <see cref="ICampaingMap"/>.</summary>
    Template GetMap();

    /// <summary>A template that carries the <see cref="INodeMap"/> for that kind of <see cref="AbstractLevelNode"/>.</summary>
    Template? GetNode(Type nodeType);

    void InsertMap(ICampaingMap iCampaingMap);
}

/// <summary>A map's widget.</summary>
public interface ICampaingMap
{
    Node go { get; }

    void SetBackground(Sprite? picture);

    void SetTitle(string title);

    /// <summary>The pictures of the clearing and the trail that the map lays for each node past its boss.</summary>
    void SetWay(Sprite? clearing, Sprite? trail);

    /// <param name="position">From the middle of the map.</param>
    void SetNodeIn(INodeMap nodeMap, Vector3 position);
}

/// <summary>A level node's widget.</summary>
public interface INodeMap
{
    Node go { get; }

    void SetPortrait(Sprite picture);

    void SetLevelNode(AbstractLevelNode levelNode, int mapIndex, int levelIndex);

    void OnNodeClick();
}
