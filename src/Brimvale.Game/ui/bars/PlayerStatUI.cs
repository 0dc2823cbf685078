/*
 * Shows the player's portrait and name with a stat in a badge. OnStart subscribes to name and
 * avatar changes, looks up the linked stat and passes it to PopulateWithInfo, which writes the
 * badge and follows the stat. From then on OnStatChanged redraws the badge through UpdateStatText.
 */
namespace Vantrel;

/// <summary>The player's face, name and one stat, by default the level. It follows all three.</summary>
/// <param name="under">What stands under the name, such as the experience bar.</param>
/// <param name="showsVip">Whether the VIP level stands beside the name.</param>
public class PlayerStatUI(Node? under = null, bool showsVip = false) : View
{
    public Label NameText = null!;
    public Label LevelText = null!;
    public Image Picture = null!;
    public IndicatingBar? vipLevel;
    public Stat stat = null!;

    /// <summary>
    /// OnStart reads this and the two link flags once, so they must be set before the view starts.
    /// </summary>
    public string SourceName = "LEVEL";
    public bool haveLinkedStat = true, haveLinkedResource;
    public bool showInPercents, showMaxValue, GreenWhenIncreece, redWhenDecreece;

    /// <summary>
    /// Remembers which stat carries the handler, since the public field may already point to
    /// another one.
    /// </summary>
    private Stat? followed;

    /// <summary>
    /// Needs a stat. Call it again after replacing the stat, as assigning the field alone does not
    /// move the subscription. The old handler goes first, so repeated calls do not stack up. The
    /// VIP level is a number read at this moment, 0 if the player has none.
    /// </summary>
    public void PopulateWithInfo()
    {
        LevelText.Text = Written(stat);
        vipLevel?.PopulateWithCustomStatInfo(Stat.Counter(Player.instance.currentVipLevel?.Number ?? 0));
        followed?.onValueChanged.Remove(OnStatChanged);
        followed = stat;
        followed.onValueChanged.Add(this, OnStatChanged);
    }

    public void UpdateStatText(Label text, Stat stat)
    {
        text.Text = Written(stat);
        // With base 10 and effective 12 the text turns good if GreenWhenIncreece is set; when
        // neither case applies it keeps its present colour.
        text.Color = GreenWhenIncreece && stat.effectiveValue > stat.baseValue ? Theme.Good
            : redWhenDecreece && stat.effectiveValue < stat.baseValue ? Theme.Bad
            : text.Color;
        text.Pop(0.4f);
    }

    public void CreateStat(string name, int value, int minValue, int maxValue)
    {
        stat = new Stat(value, minValue, maxValue, false) { name = name };
        stat.AddModifier(new Modifier(0, Modifier.PERMANENT));
    }

    protected override Node Layout() => Kit.Row(
        new RoundIconUI(190).With(face => Picture = face.icon).Holding(
            new Box(Theme.Knob with { BorderWidth = 4, Shadow = 0 }, Kit.Label("", Theme.SmallSize).As(out LevelText))
                .MinSize(76, 76).Padding(12, 0).On(Anchor.BottomRight, -22, -24)),
        Kit.Column(14,
            Kit.Row(12,
                Kit.Label("", 48).Left().Grow().As(out NameText),
                showsVip ? IndicatingBar.Inline(36).WithIcon("crown").As(out vipLevel) : null),
            under).Grow());

    protected override void OnStart()
    {
        var player = Player.instance;
        NameText.Text = player.playerName;
        Picture.ShowIcon(player.avatarPicture);
        player.playerNameIsChanged.Add(this, name => NameText.Text = name);
        player.playerAvatarIsChanged.Add(this, Picture.ShowIcon);

        // The stat link takes precedence: if its name is not found, the resource is not tried. A
        // null result leaves the stat for a caller to supply.
        var linked = haveLinkedStat ? player.namedStats.GetValueOrDefault(SourceName)
            : haveLinkedResource ? player.GetResource(SourceName)?.AmountStat
            : null;
        if (linked != null)
        {
            stat = linked;
            PopulateWithInfo();
        }
    }

    private void OnStatChanged(int old, int now)
    {
        if (old != now)
        {
            UpdateStatText(LevelText, stat);
        }
    }

    /// <summary>
    /// Percentages win over showMaxValue, which otherwise turns 7 of 10 into "7 / 10".
    /// </summary>
    private string Written(Stat shown) => showInPercents
        ? Amounts.Plain(Amounts.Percent(shown)) + "%"
        : Amounts.Plain(shown.effectiveValue) + (showMaxValue ? " / " + Amounts.Plain(shown.maxValue) : "");
}
