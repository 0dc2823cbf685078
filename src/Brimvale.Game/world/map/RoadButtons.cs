/// <summary>The buttons that the screens of the road have in common: how they look and what they open.</summary>
public static class RoadButtons
{
    private const string Bless = "Bless";

    private static BaseScene Scene => GameController.Instance.scene;

    /// <summary>How far the bar and the timer over its blessing reach up from the bottom: a map ends above it.</summary>
    public const float Reach = 290;

    /// <summary>The bar along the bottom: two buttons on each side, and room in the middle.</summary>
    public static Node Bar(Node home, Node back, Node inventory, Node bless) =>
        new Box(Theme.Shadowed, Kit.Row(30, home, back, Kit.Spring(), inventory, bless)).Padding(36, 70, 36, 24).Aligned(y: Align.End);

    /// <summary>Buttons one under the other, for an edge of the screen. Their names lie on plates, since a map may be white as snow.</summary>
    public static Column Side(params Node?[] buttons) => Kit.Column(16, buttons).With(side =>
    {
        foreach (var name in side.FindAll<Label>(includeInactive: true).FindAll(label => label.Parent is Column))
        {
            name.Parent!.Add(new Box(Theme.Pill).Padding(12, 2).Hug()).Add(name);
        }
    });

    /// <summary>The button of the blessing, with its time left in place of a name.</summary>
    public static Button BlessKnob(Action action, out TimerUI timer)
    {
        var knob = Kit.Knob("star", "Blessing", action);
        knob.Find<Image>(includeInactive: true)!.ShowIcon(Player.config.GetItemType(Bless)?.GraphicPartName);
        return knob.Holding(new TimerUI(new Box(Theme.Pill, Kit.Label("", 32)).Padding(16, 4)).Size(240, 56).On(Anchor.Top, 0, -22).As(out timer));
    }

    public static void ShowBlessing(TimerUI timer) => timer.PopulateWithInfo(Player.instance.GetTimer("BLESSED_TIME"), showIfExpired: true);

    public static void OfferBlessing(TimerUI timer)
    {
        if (OwnItem(Bless) is { } item)
        {
            Scene.OpenPopup<PopupUseItem>("PopupUseItem", popup => popup.PopulateWithBonus(item, timer.Timer));
        }
    }

    /// <summary>The player's stack of an item, even an empty one; nothing for an item that the game does not know.</summary>
    public static ResourceRuntime? OwnItem(string? type) => type == null ? null
        : Player.instance.GetResource(type) ?? (Player.config.GetItemType(type) == null ? null : Player.instance.EnsureResource(type));

    /// <summary>Shows the button while the region has an offer on sale.</summary>
    public static void WireOffer(Region region, Button button)
    {
        var offer = region.Offers.Find(lot => lot.CanBeBought);
        button.Active = offer != null;
        button.Clicked.Set(() => PopupOfferInfo.Open(offer!));
    }

    /// <summary>Shows the buttons of an event's leaderboard and of its open shops. Without an event the latter stays as it is.</summary>
    public static void WireEvent(EventRuntime? running, Button leaderboard, Button shops)
    {
        leaderboard.Active = running != null;
        if (running == null)
        {
            return;
        }

        leaderboard.Clicked.Set(() => PopupEventLeadboard.Open(running, staleWillDo: true));
        var open = running.Children.FindAll(child => child is { isActive: true, Type: "SHOP" }).ConvertAll(child => child.TypeRef);
        shops.Active = open.Count > 0;
        shops.Clicked.Set(() => Scene.OpenPopup<PopupShop>("PopupShop", popup => popup.PopulateWithShopByList(open, null)));
    }
}
