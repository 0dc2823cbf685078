/// <summary>A card or an item with its count. A tap tells more about it, and it can be allowed to be dragged out of its row.</summary>
public class RewardIconUI : Button
{
    /// <summary>
    /// Compared with a squared distance, which saves the root: a drop 91 units away (8281) still
    /// counts as inside, one 92 away (8464) as out.
    /// </summary>
    private const float DropOutDistanceSquared = 8290;

    public readonly Image pictureSprite, RaritySprite;
    public readonly Box glowSprite, shadowSprite;
    public readonly Label sideText;

    /// <summary>Raised when it is dropped out of its row or its amount runs out. Made anew by <see cref="PopulateWithInfo"/>.</summary>
    public Signal DropedBack = new();

    public ChangePosition CardChangePosition = new();
    public bool AllowDragIt;

    /// <summary>Where it goes when it is dropped out or used up.</summary>
    public Node? DropOutContainer;

    public Node? ParentCollaider;
    public Vector2 initialPos;
    public bool isSelected, startedDrag;

    /// <summary>
    /// The stat that OnAmountChanged listens to, kept apart from amountStat so that the old one can
    /// still be found after amountStat has been replaced.
    /// </summary>
    private Stat? followed;

    /// <summary>Makes an icon of that size, or smaller where it gets less room.</summary>
    public RewardIconUI(float size = 220)
    {
        // Drag switches Interactable off while the icon is held, and this keeps its colours
        // meanwhile.
        GreysOut = false;
        this.Hug().Add(new Fitted(size, size,
            Icons.Shadow().As(out shadowSprite),
            new Box(Theme.Slot),
            Icons.Picture(size).As(out pictureSprite),
            new Image().Fill().Hidden().As(out RaritySprite),
            Icons.Highlight().As(out glowSprite),
            Icons.Count(size, out sideText)));
    }

    public ResourceRuntime resource { get; set; } = null!;

    public Stat amountStat { get; set; } = null!;

    public Button button => this;

    public void PopulateWithInfo(ResourceRuntime reward)
    {
        if (reward.type == ResourceData.CardKey)
        {
            PopulateWithCardInfo(reward);
        }
        else
        {
            PopulateWithResourceInfo(reward);
        }

        // Listeners added before this call are left on the old signal, so owners must subscribe
        // after populating.
        DropedBack = new Signal();
        // By now amountStat is the new stat, so the listener has to come off through followed;
        // otherwise a reused icon would still react to its former reward.
        followed?.onValueChanged.Remove(OnAmountChanged);
        followed = amountStat;
        followed.onValueChanged.Add(this, OnAmountChanged);
    }

    public virtual void PopulateWithCardInfo(ResourceRuntime card)
    {
        Show(card, card.cardType?.GraphicPartName ?? card.graphicPartName);
        (RaritySprite.Sprite, RaritySprite.Active) = (Stage.Resources.Sprite($"GUI/CardIcon/rate_{card.cardType?.Rarity}"), true);
        // An icon may have shown an item before, and its tap must then stop opening the item's
        // popup.
        Clicked.Remove(OpenItem);
        Clicked.AddOnce(OpenCard);
    }

    public virtual void PopulateWithResourceInfo(ResourceRuntime item)
    {
        Show(item, item.graphicPartName);
        RaritySprite.Active = false;
        Clicked.Remove(OpenCard);
        Clicked.AddOnce(OpenItem);
    }

    public string GetFormatedCounter(int count) => Amounts.Short(count);

    public void UpdateStatText(Label text, Stat stat)
    {
        text.Text = GetFormatedCounter(stat.effectiveValue);
        text.Pop(0.2f);
    }

    /// <summary>
    /// Lasts until the followed stat next changes, which writes the amount again.
    /// </summary>
    public void SetText(string text) => sideText.Text = text;

    public void SetTextColor(SKColor color) => sideText.Color = color;

    public void SetHighlightingEnabled(bool enabled) => (glowSprite.Active, shadowSprite.Active, isSelected) = (enabled, !enabled, enabled);

    /// <summary>
    /// Drag records initialPos when it begins, so this leads back to where the latest drag started.
    /// </summary>
    public void ResetToInitialPosition() => WorldPosition = initialPos;

    public override void OnPointerDown(Input input)
    {
        base.OnPointerDown(input);
        // startedDrag keeps a second press from starting another drag while one runs. Without a
        // Scene above there is no canvas to drag on, and the press does only what the base button
        // does.
        if (AllowDragIt && !startedDrag && FindAbove<Scene>() is { } scene)
        {
            StartRoutine(Drag(input, scene.Canvas));
        }
    }

    protected override void OnEnable() => CardChangePosition = new ChangePosition();

    private void Show(ResourceRuntime shown, string graphicName)
    {
        (resource, amountStat, CardChangePosition) = (shown, shown.AmountStat ?? Stat.Counter(0), new ChangePosition());
        pictureSprite.ShowIcon(graphicName);
        sideText.Text = GetFormatedCounter(amountStat.effectiveValue);
    }

    private void OpenItem() => PopupUseItem.Inform(resource);

    private void OpenCard() => PopupFullCardInfo.Open(new CardRuntime(resource));

    /// <summary>
    /// Reads the stat itself, not the arguments. Either value at zero or below uses the icon up: a
    /// base value of 0 drops it out even if the effective value is 2.
    /// </summary>
    private void OnAmountChanged(int old, int now)
    {
        UpdateStatText(sideText, amountStat);
        if (amountStat.effectiveValue <= 0 || amountStat.baseValue <= 0)
        {
            DropOut();
        }
    }

    /// <summary>
    /// Moves the icon before raising the signal, so listeners find it already first in its
    /// container. Without a container it stays where it is and only the signal goes out.
    /// </summary>
    private void DropOut()
    {
        if (DropOutContainer != null)
        {
            SetParent(DropOutContainer);
            SiblingIndex = 0;
        }

        DropedBack.Raise();
    }

    private Routine Drag(Input input, Node canvas)
    {
        // Place and placement must be read before the icon moves to the canvas, since they
        // describe its spot in the row.
        var (place, placement) = (SiblingIndex, (Width, Height, Floating, Position, Scale));
        (ParentCollaider, initialPos, startedDrag, Interactable) = (Parent, WorldPosition, true, false);
        SetParent(canvas, keepWorldPlacement: true);
        while (input.IsDown)
        {
            WorldPosition = input.Position;
            yield return Wait.Frame;
        }

        // Measured before the placement is restored, because writing Position back would move the
        // icon away from the drop point.
        var distance = Vector2.DistanceSquared(WorldPosition, initialPos);
        Log.Info($"{distance}");
        (startedDrag, Interactable) = (false, true);
        // A drop at exactly the limit still returns to the row. One that is out with no container
        // keeps its drag placement and stays on the canvas at the drop point.
        var isOut = distance > DropOutDistanceSquared;
        if (!isOut || DropOutContainer != null)
        {
            (Width, Height, Floating, Position, Scale) = placement;
        }

        if (isOut)
        {
            Log.Info("We IN!");
            DropOut();
        }
        else
        {
            // The parent comes first, as the index counts among the row's children.
            SetParent(ParentCollaider!);
            SiblingIndex = place;
        }
    }
}
