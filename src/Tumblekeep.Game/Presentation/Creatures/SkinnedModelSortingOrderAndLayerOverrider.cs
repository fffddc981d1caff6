namespace Tumblekeep.Game.Presentation;

/// <summary>Puts the renderer of its node on a sorting layer and order before it is first drawn.</summary>
public sealed class SkinnedModelSortingOrderAndLayerOverrider : Component
{
    public string sortingLayer = "Default";
    public int sortingOrder;

    protected override void OnCreate()
    {
        var renderer = Node.Require<Renderer>();
        (renderer.SortingLayer, renderer.SortingOrder) = (sortingLayer, sortingOrder);
    }
}
