/// <summary>What <see cref="CardView"/> and <see cref="CardFull_UI"/> share: the whole card with its live numbers and its tap event.</summary>
public abstract partial class WholeCard() : CardWidget(DesignWidth, DesignHeight)
{
    public const float DesignWidth = 300, DesignHeight = 420;

    /// <summary>Made anew by every fill, so listen after filling.</summary>
    public CardViewEvent _cardViewEvent = new();

    public bool needPreview = true;
    public Stat? attackStat, healthStat, speedStat;
    public Label attackText = null!, healthText = null!, speedText = null!;

    /// <summary>The star whose width spaces a fan of stars.</summary>
    public Sprite? Star => BuiltIn("CardFrame/star");

    /// <summary>Makes the tap event open the card popup, or takes all listeners from it.</summary>
    public void SetBasePreview(bool enabled)
    {
        needPreview = enabled;
        if (enabled)
        {
            _cardViewEvent.Add(PopupFullCardInfo.Open);
        }
        else
        {
            _cardViewEvent.RemoveAll();
        }
    }

    /// <summary>Stops taking the pointer, a frame from now.</summary>
    public Routine WaitPopUp(Popup popup)
    {
        yield return Wait.Frame;
        Cube.CatchesPointer = false;
    }

    /// <summary>Fans stars out over the middle of the card.</summary>
    public void RearrangeStars(IReadOnlyList<Node> stars)
    {
        var width = stars.Count * ((Star?.Size.X ?? 1) - 1) + 1;
        var spread = stars.Count == 1 ? 0f : -20;
        var middle = FindNamed("DefaultCard")!.WorldPosition;
        for (var i = 0; i < stars.Count; i++)
        {
            var angle = spread / stars.Count * i - spread / 2;
            stars[i].WorldPosition = middle + new Vector2(width / stars.Count * i - width / 2, -Math.Abs(angle) * 0.06f);
            stars[i].Rotation = angle;
        }
    }

    public void Destroyer() => Destroy();

    /// <summary>Moves the row of stars up out of the way of a name that takes two lines.</summary>
    protected void MakeRoomForName(CardframeUI frame) => Rarity.At(150, frame.NameWraps ? 258 : 298);

    /// <summary>Binds a card and writes its numbers. <paramref name="redraw"/> also learns whether the value really changed.</summary>
    protected void Bind(CardRuntime shown, Label level, Label mana, Action<Label, Stat, bool> redraw)
    {
        Bind(shown);
        _cardViewEvent = new();
        healthStat = Show("HEALTH", healthText, Figure);
        attackStat = Show("ATTACK", attackText, Figure);
        speedStat = Show("SPEED", speedText, value => Amounts.Grouped(value));
        Show("LEVEL", level, value => Amounts.Plain(value));
        mana.Text = Amounts.Plain(shown.ManaCost);
        Rarity.Sprite = BuiltIn("GUI/CardFrameNew/lines-stars/st" + Amounts.Plain(shown.namedStats.BaseOf("Rarity")));
        Watch(shown.CardDestroyer, Destroyer);

        Stat? Show(string name, Label text, Func<int, string> format)
        {
            var stat = shown.namedStats.GetValueOrDefault(name);
            (text.Text, text.Color) = (format(stat?.effectiveValue ?? 0), Theme.White);
            Watch(stat, (changed, differs) => redraw(text, changed, differs));
            return stat;
        }
    }

    /// <summary>Raised with the card that was tapped.</summary>
    public sealed class CardViewEvent : Signal<CardRuntime>;
}
