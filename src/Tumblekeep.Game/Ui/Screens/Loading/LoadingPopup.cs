namespace Tumblekeep.Game.Ui;

/// <summary>Covers the screen and starts loading a scene. The scene that it loads closes it.</summary>
public sealed class LoadingPopupWindowLogic : WindowLogic
{
    protected override void WindowShown(Window window) =>
        VEXManager.Instance.loadManager.LoadSceneAsync(window.GetWindowViewConfigurator<LoadingPopupWindowViewConfigurator>()!.sceneToLoad);
}

/// <summary>Reads the payload: the scene, a time, and, from the title screen only, whether the campaign is open.</summary>
public sealed class LoadingPopupWindowViewConfigurator : WindowViewConfigurator
{
    public Node tooltip = null!;
    public Image tooltipImage = null!;
    public Text tooltipText = null!;
    public List<LoadingTip> tooltips = [];
    public Node loadingIndicator = null!;

    public string sceneToLoad { get; private set; } = "";
    public int timeToWait { get; private set; }
    public bool canLoadCampaign { get; private set; }

    protected override void DynamicConfigure(WindowViewConfiguration configuration)
    {
        (sceneToLoad, timeToWait) = ((string)configuration.parameters[0]!, (int)configuration.parameters[1]!);
        if (configuration.parameters is [_, _, bool isCampaignOpen])
        {
            canLoadCampaign = isCampaignOpen;
            loadingIndicator.Active = true;
        }
        else if (tooltips.Count > 0)
        {
            var tip = Rng.Cosmetic.Pick(tooltips);
            (tooltipImage.Sprite, tooltipText.Value, tooltip.Active) = (tip.picture, tip.text, true);
        }
    }
}

/// <summary>A hint to read while a scene loads.</summary>
public sealed class LoadingTip : DataAsset
{
    public Sprite picture = null!;
    public string text = null!;
}
