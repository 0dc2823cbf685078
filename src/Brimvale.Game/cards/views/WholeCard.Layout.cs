// Every label has a fixed size, so that a card which is scrolled out of sight never shapes its texts.
public abstract partial class WholeCard
{
    /// <summary>The row of rarity stars.</summary>
    public Image Rarity = null!;

    /// <summary>A number or a name on a card.</summary>
    public static Label Print(float fontSize, float width) => Kit.Label("", fontSize).Tinted(Theme.White).Size(width, fontSize * 1.3f);

    /// <summary>The art, shaded towards the bottom where the numbers stand.</summary>
    protected Node Art() => Kit.Stack(
        new Image { Fit = ImageFit.Cover }.Margin(9).As(out pictureSprite),
        Kit.Picture("CardFrame/shade"));

    /// <summary>All that lies over the frame and is not a part of it.</summary>
    protected Node Numbers(out Label mana) => Kit.Stack(
        Kit.Stack(
            new Image().Size(166, 32).At(150, 298).As(out Rarity),
            new Image().Size(78, 28).At(150, 408).As(out EvolutionSprite),
            Print(28, 44).At(261, 47).As(out mana),
            Print(26, 56).At(263, 122).As(out speedText)).As(out fullOnly),
        Print(28, 92).Left().At(103, 374).As(out attackText),
        Print(28, 92).Left().At(238, 374).As(out healthText));

    /// <summary>
    /// Below this width on the canvas a card shows its small face: its level, name, attack and health in larger letters, and none
    /// of its other marks, so that a row of five stays legible.
    /// </summary>
    public const float CompactWidth = 280;

    private Node fullOnly = null!;
    private bool? compact;

    /// <inheritdoc/>
    protected override void ArrangeContent(Vector2 origin, Vector2 room)
    {
        base.ArrangeContent(origin, room);
        ShowCompact(room.X * (Parent?.WorldScale.X ?? 1) < CompactWidth);
    }

    // A card that grows or shrinks where it stands, as a board's cards do when they come on, keeps its face until it rests.
    protected override void OnUpdate()
    {
        if (Parent is { } parent && (Size.X * parent.WorldScale.X < CompactWidth) is var small && small != compact
            && !IsTweening && !parent.IsTweening)
        {
            ShowCompact(small);
        }
    }

    private void ShowCompact(bool small)
    {
        if (small == compact)
        {
            return;
        }

        compact = small;
        fullOnly.Active = !small;

        // The small face writes both figures short and at one size, each beside its sign, so that neither crowds the other.
        (attackText.FontSize, healthText.FontSize) = small ? (42, 42) : (28, 28);
        attackText.Size(small ? 94 : 92, small ? 55 : 36.4f).At(small ? 101 : 103, small ? 382 : 374);
        healthText.Size(small ? 94 : 92, small ? 55 : 36.4f).At(small ? 239 : 238, small ? 382 : 374);
        attackText.Group = healthText.Group = small ? figures : null;
        (attackText.Text, healthText.Text) = (Figure(attackStat), Figure(healthStat));
        Find<CardframeUI>()?.ShowCompact(small);
    }

    /// <summary>A stat as this face writes it: in full, or short on the small face.</summary>
    protected string Figure(Stat? stat) => Figure(stat?.effectiveValue ?? 0);

    private string Figure(int value) => compact == true ? Amounts.Short(value) : Amounts.Grouped(value);

    private readonly TextGroup figures = new();
}
