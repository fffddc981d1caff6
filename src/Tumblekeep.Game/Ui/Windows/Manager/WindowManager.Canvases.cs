/*
 * Gives windows their canvas and photographs the screen for popup backgrounds. Override canvases
 * are created on first use, shared by path and destroyed once no loaded window names that path. A
 * capture lends the root canvas to a temporary camera for a frame, then hands it back to the main
 * one.
 */
namespace Tumblekeep.Game.Ui;

// Canvases other than the root one, and the pictures taken of the screen behind popups.
public sealed partial class WindowManager
{
    private readonly Dictionary<string, Canvas> loadedWindowCanvas = [];
    private int effectDownsampleFactor = 1;

    private Canvas LoadCanvasOverride(Window window)
    {
        if (string.IsNullOrEmpty(window.CanvasPath)) return Canvas;
        if (!loadedWindowCanvas.TryGetValue(window.CanvasPath, out var canvas))
            loadedWindowCanvas[window.CanvasPath] = canvas = Template.Named(window.CanvasPath).Instantiate<Canvas>(Node);
        return canvas;
    }

    private void UnloadCanvasOverride(Window window)
    {
        // The window itself counts while it is still loaded, so it has to be unloaded before this
        // call for its canvas to go.
        if (string.IsNullOrEmpty(window.CanvasPath) || windows.Any(other => other.IsLoaded && other.CanvasPath == window.CanvasPath))
            return;
        if (loadedWindowCanvas.Remove(window.CanvasPath, out var canvas)) canvas.Node.Destroy();
    }

    private IEnumerator TakeScreenToTexture(PopupWindow popup)
    {
        if (string.IsNullOrEmpty(popup.EffectPath)) yield break;
        Debugger.LogInfo("Taking screenshot");
        var camera = Template.Named(popup.EffectPath!).Instantiate<Camera>(Node);
        ConfigureCanvasScreenShoot(camera);
        yield return Wait.EndOfFrame;

        // The popup may have been closed meanwhile.
        if (awaitingCapture.ContainsKey(popup)) popup.SetRenderedEffect(ScreenToTexture(camera));
        // Runs even if the popup is gone, or the canvas would stay tied to the camera destroyed
        // next.
        ConfigureCanvasDefault();
        camera.Node.Destroy();
    }

    /// <summary>
    /// A 1920 by 1080 screen with a factor of 2 gives a 960 by 540 picture.
    /// </summary>
    private Sprite ScreenToTexture(Camera camera) =>
        camera.RenderToTexture(Screen.Width / effectDownsampleFactor, Screen.Height / effectDownsampleFactor);

    private void ConfigureCanvasScreenShoot(Camera camera)
    {
        camera.Orthographic = true;
        // Copying size and position makes the capture line up with what the main camera shows.
        if (Camera.Main is { } main) (camera.OrthographicSize, camera.Node.Position) = (main.OrthographicSize, main.Node.Position);
        Canvas.Camera = camera;
    }

    private void ConfigureCanvasDefault() => (Canvas.PlaneDistance, Canvas.Camera) = (1, Camera.Main);
}
