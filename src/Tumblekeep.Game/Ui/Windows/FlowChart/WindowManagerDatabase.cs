/*
 * Holds the window entries and checks them in Validate, which hands each broken template path or
 * window reference to the fault callback.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>The flow chart: every window, and the canvas they stand on.</summary>
public sealed class WindowManagerDatabase : DataAsset
{
    public Template? canvas;
    public List<WindowData> WindowsData = [];

    protected override void Validate(Action<string> fault)
    {
        foreach (var window in WindowsData)
        {
            // Null and empty paths count as not set and are passed over.
            foreach (var path in new[] { window.templatePath, window.canvasPath, window.effect })
                if (!string.IsNullOrEmpty(path) && Template.Find(path) == null)
                    fault($"{window.windowId} names the template '{path}', which does not exist");

            // A connection must lead to a navigation window, so a popup's id is a fault here even
            // when the popup is in the chart.
            foreach (var target in window.connections)
                if (!WindowsData.Any(other => other.windowId == target && other.windowType == WindowType.Navigation))
                    fault($"{window.windowId} is connected to {target}, which is not a navigation window");

            // A preload may name a popup too, and None is ignored.
            foreach (var target in window.specificPreload)
                if (target != WindowId.None && WindowsData.All(other => other.windowId != target))
                    fault($"{window.windowId} preloads {target}, which is not in the flow chart");
        }
    }
}
