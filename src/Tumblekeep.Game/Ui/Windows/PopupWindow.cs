/*
 * Adds to Window what a popup needs: rules for the screens it may cover, and a captured background
 * that it owns. The sprite arrives through SetRenderedEffect, InitComponents passes it to the
 * PopupWindowView that CheckComponents found or added, and TerminateComponents releases it. The
 * sprite must therefore be set before InitComponents runs.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>A window that opens above the current screen and any older popups.</summary>
public sealed class PopupWindow(WindowData data) : Window(data)
{
    public bool IsLoadingWindow { get; } = data.isLoadingWindow;
    public bool CanBeDismissed { get; } = data.canBeDismissed;
    public int Priority { get; } = data.priority;
    /// <summary>The screens it may show over; empty for any. A record's empty list is not shared.</summary>
    public List<WindowId> AllowedWindows { get; } = data.allowedWindows is { Count: > 0 } allowed ? allowed : [];

    public List<WindowId> ForbiddenWindows { get; } = data.forbiddenWindows is { Count: > 0 } forbidden ? forbidden : [];
    public NavigationQueueAction NavigationQueueAction { get; } = data.NavigationQueueAction;
    public string? EffectPath { get; } = data.effect;

    /// <summary>The captured background, owned by the popup until it has hidden.</summary>
    public Sprite? RenderedEffect { get; private set; }

    public PopupWindowView? PopupWindowView { get; private set; }

    public bool CanBeShownInWindow(WindowId window)
    {
        // With both lists empty the popup fits everywhere, and a single filled list decides alone.
        // With both filled the answer is no for every screen, and OpenPopup discards the request.
        if (AllowedWindows.Count == 0) return !ForbiddenWindows.Contains(window);
        if (ForbiddenWindows.Count == 0) return AllowedWindows.Contains(window);
        Debugger.LogWarning($"{WindowId}. A popup can't have allowed windows and forbidden windows at the same time");
        return false;
    }

    internal void SetRenderedEffect(Sprite? texture)
    {
        // The held sprite is released first, so pass a new one or null, not the one already held.
        RenderedEffect?.Release();
        RenderedEffect = texture;
    }

    internal override void UnLoad()
    {
        PopupWindowView = null;
        base.UnLoad();
    }

    protected override void CheckComponents(Node instance)
    {
        base.CheckComponents(instance);
        PopupWindowView = instance.Get<PopupWindowView>();
        if (PopupWindowView != null) return;
        Debugger.LogInfo($"{WindowId} hasn't a PopupWindowView component attached to it. Adding one.");
        // An added view has no backgroundEffectImage yet, so its Init logs an error and sets no
        // picture.
        PopupWindowView = instance.Add<PopupWindowView>();
    }

    protected override void InitComponents()
    {
        base.InitComponents();
        PopupWindowView?.Init(RenderedEffect);
    }

    protected override void TerminateComponents()
    {
        SetRenderedEffect(null);
        base.TerminateComponents();
    }
}

/// <summary>Shows the picture captured behind a popup.</summary>
public sealed class PopupWindowView : Component
{
    public Image? backgroundEffectImage;

    internal void Init(Sprite? texture)
    {
        if (backgroundEffectImage == null)
        {
            Debugger.LogError("There is no RawImage component configured.");
            return;
        }

        if (texture == null) Debugger.LogDebug("There is no effect to add.");
        else backgroundEffectImage.Enabled = true;
        // Null clears the picture of an earlier show, and alpha 0 then hides the image without
        // disabling it.
        backgroundEffectImage.Sprite = texture;
        backgroundEffectImage.Color = Color.White.WithAlpha(texture == null ? 0 : 1);
    }
}
