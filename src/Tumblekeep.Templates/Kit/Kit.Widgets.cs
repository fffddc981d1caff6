namespace Tumblekeep.Templates;

// Widgets that show the player's progress, and follow it by themselves.
public static partial class Kit
{
    /// <summary>The player's level, energy and currencies, across the top of a full screen.</summary>
    public static Node TopBar() => Group("Top",
        LevelMeter(280).At(-388, 0),
        Balance("Energy", 236).At(-116, 0).Holding(EnergyCountdown().At(22, -60)),
        Balance("Coins", 274).At(153, 0),
        Balance("Gems", 220).At(414, 0)).Pin(Anchor.Top, 0, -72);

    /// <summary>What the player holds of an economy item.</summary>
    public static Node Balance(string item, float width)
    {
        var amount = new ItemAmountUIController();
        return Group($"{item} Balance",
                Picture("counter-pill").Stretched(left: 24),
                Icon("coin", 88).Pin(Anchor.Left, 40).Out(out amount.image),
                Label("", 38, width - 104).At(32, 1).Out(out amount.text))
            .Sized(width, 68).With(amount, new ItemAmountInventoryUIController { referenceItem = Assets.Get<EconomyItem>(item) });
    }

    /// <summary>An item's icon with an amount beside it, for the face of a button.</summary>
    public static Node Price(float iconSize, float textWidth = 110)
    {
        var amount = new ItemAmountUIController();
        return Group("Price",
                Icon("coin", iconSize).Pin(Anchor.Left, iconSize / 2).Out(out amount.image),
                Label("", iconSize * 0.72f, textWidth).Pin(Anchor.Right, -textWidth / 2).Out(out amount.text))
            .Sized(iconSize + textWidth, iconSize).With(amount);
    }

    /// <summary>The level on a star, with the experience bar running out from it.</summary>
    public static Node LevelMeter(float width, float height = 56)
    {
        var meter = new UserLevelUIController
        {
            levelPrefix = "", progressBarAnimationSpeed = 40, longestAnimationSeconds = 1.2f, progressBarAnimationCurve = Ease.InOutSine,
        };
        var star = height * 2.1f;
        return Group("Level",
                Bar("experience", width - star * 0.62f, height, out meter.progressBar).At(star * 0.31f, 0),
                Label("", height * 0.52f, width - star - 16).At(star / 2 - 8, 1).Out(out meter.experiencePointsText),
                Icon("star-experience", star).Pin(Anchor.Left, star / 2, 2).Out(out meter.experienceBadge)
                    .Holding(Label("", height * 0.76f, star * 0.56f).At(0, -star * 0.04f).Out(out meter.levelText)))
            .Sized(width, height).With(meter);
    }

    /// <summary>
    /// A centred row for a <see cref="DisplayEconomyItemAmountsUIController"/> to fill. It shrinks to stay within the width.
    /// </summary>
    /// <param name="context">"LevelRewards", "WinRewards" or "Requisites".</param>
    /// <param name="tile">"RewardTile" (150 square) or "AmountChip" (200 by 68).</param>
    public static Node AmountList(float width, string context, string tile = "RewardTile")
    {
        var row = Row(gap: 14).With(new ShrinkToFit { width = width });
        return Group("Amounts", row).With(new DisplayEconomyItemAmountsUIController
        {
            contentTransform = row, widgetTemplate = Template.Named(tile), displayContext = Assets.Get<ItemDisplayContext>(context),
        });
    }

    /// <summary>An alert on the parent's top right corner, while any of the named triggers is due.</summary>
    public static Node Badge(params string[] triggers)
    {
        var place = Group("Badge").Pin(Anchor.TopRight, -14, -12);
        return place.With(new NotificationUIController
        {
            triggers = [.. triggers.Select(Assets.Get<AbstractNotificationTrigger>)],
            badgeTemplate = Template.Named("AlertBadge"),
            notificationPosition = place,
        });
    }

    /// <summary>Lets a window show central messages.</summary>
    public static Node WithMessages(this Node window) =>
        window.With(new CentralPopupMessageManager { messageTemplate = Template.Named("CentralMessage") });

    /// <summary>A panel with its title on a ribbon across the top edge. Keep its content 120 units below that edge.</summary>
    public static Node Dialog(string title, float width, float height, params IEnumerable<Node> content) =>
        Panel(width, height, [Ribbon(title).Named("Title").Pin(Anchor.Top, 0, -14), .. content]);

    /// <summary>An icon button with its name below it.</summary>
    public static Node MenuButton(string name, string icon, Action action, params IEnumerable<Node> badges) =>
        IconButton(name, icon, action, size: 140).Holding([Label(name, 32).Pin(Anchor.Bottom, 0, -16), .. badges]);

    private static Node EnergyCountdown()
    {
        var countdown = new EnergyCountdownUIController { timeSpanFormat = "More in {0}:{1:00}" };
        return Group("Countdown",
            Picture("counter-pill", 214, 44).Out(out countdown.whileRecovering)
                .Holding(Label("", 25, 184, Palette.Energy).Out(out countdown.text))).With(countdown);
    }
}
