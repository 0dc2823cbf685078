/// <summary>Shows a stat or an amount as a number, with an icon, a name and a fill where its look has them, and follows its changes.</summary>
public partial class IndicatingBar : Node
{
    public Stat stat = null!;
    public Label ProgressText = null!;
    public Image Icon = null!;
    public Label NameText = null!;
    public Meter? Bar;
    public SKColor defaultColor;

    /// <summary>The name of the linked stat, or the type key of the resource on show.</summary>
    public string SourceName = "";

    public bool haveLinkedStat, haveLinkedResource;
    public bool showShort = true, showMaxValue, showInPercents;
    public bool GreenWhenIncreece, GreenIfFull, redWhenDecreece, redIfExceed, redIfLessThenMax;

    /// <summary>Whether the number stands between the translations of <see cref="prefix"/> and <see cref="postfix"/>.</summary>
    public bool customOutput;

    public string prefix = "", postfix = "";

    private Stat? followed;

    /// <summary>Makes a bar with a look of its own. The look fills <see cref="ProgressText"/>, and the other parts if it shows them.</summary>
    public IndicatingBar(Func<IndicatingBar, Node> look)
    {
        Add(look(this));
        Icon ??= Add(new Image().Hidden().Fill().Faded(0));
        NameText ??= Add(Kit.Label().Hidden().Fill().Faded(0));
        defaultColor = ProgressText.Color;
    }

    public bool isFull => stat != null && stat.effectiveValue >= stat.maxValue;

    /// <summary>Shows <see cref="stat"/> and follows it, in place of any stat that was followed before.</summary>
    public void PopulateWithInfo()
    {
        UpdateStatText(ProgressText, stat);
        followed?.onValueChanged.Remove(OnStatChanged);
        followed = stat;
        followed.onValueChanged.Add(this, OnStatChanged);
    }

    /// <summary>Shows the player's own amount of the resource <see cref="SourceName"/>.</summary>
    public void PopulateWithResourceInfo()
    {
        // The player's entry is made if need be, so that the bar also follows the first of a resource to arrive.
        var resource = Player.instance.EnsureResource(SourceName);
        NameText.Text = resource.name;
        Bind(resource, resource.AmountStat);
    }

    /// <summary>Shows a stat after removing its modifiers.</summary>
    public void PopulateWithCustomStatInfo(Stat stat)
    {
        stat.modifiers.Clear();
        this.stat = stat;
        PopulateWithInfo();
    }

    public void PopulateWithCustomResourceInfo(ResourceRuntime resource) => PopulateWithVirtualResourceInfo(resource, resource.AmountStat);

    /// <summary>Shows another stat under a resource's name and icon.</summary>
    public void PopulateWithVirtualResourceInfo(ResourceRuntime resource, Stat? stat)
    {
        (SourceName, NameText.Text) = (resource.type, resource.name);
        Bind(resource, stat);
    }

    public void PopulateWithCustomItemPrice(ResourceRuntime resource, int price)
    {
        SourceName = resource.type;
        Bind(resource, Stat.Counter(price));
    }

    /// <summary>Gives the bar a stat of its own, which <see cref="PopulateWithInfo"/> then shows.</summary>
    public void CreateStat(string name, int value, int minValue, int maxValue, bool mayExceed)
    {
        stat = new Stat(value, minValue, maxValue, mayExceed) { name = name };
        stat.AddModifier(new Modifier(0, Modifier.PERMANENT));
    }

    public string GetFormatedCounter(Stat amountStat) =>
        Amounts.Short(amountStat.effectiveValue) + (showMaxValue ? " / " + Amounts.Short(amountStat.maxValue) : "");

    public void UpdateStatText(Label text, Stat stat)
    {
        var number = showShort ? GetFormatedCounter(stat)
            : showInPercents ? Amounts.Grouped(Amounts.Percent(stat)) + "%"
            : Amounts.Grouped(stat.effectiveValue) + (showMaxValue ? " / " + Amounts.Grouped(stat.maxValue) : "");
        // The pop tells a change. The first number that a bar shows is no change, and stands at rest from the first frame of the
        // screen that brings it, however long that screen took to make.
        var changes = text.Text.Length > 0;
        text.Text = customOutput ? GameController.GetTranslate(prefix) + number + GameController.GetTranslate(postfix) : number;
        text.Color = ColorOf(stat);
        if (changes && !text.IsTweening)
        {
            text.Pop(0.4f);
        }

        Bar?.KillTweens();
        Bar?.FillTo(Meter.Share(stat.effectiveValue, stat.maxValue), 0.4f);
    }

    protected override void OnWake()
    {
        if (haveLinkedStat && Player.instance.namedStats.TryGetValue(SourceName, out var linked))
        {
            stat = linked;
            PopulateWithInfo();
        }
        else if (haveLinkedResource)
        {
            PopulateWithResourceInfo();
        }
    }

    protected override void OnDisable() => ProgressText.Color = defaultColor;

    private void Bind(ResourceRuntime resource, Stat? amount)
    {
        stat = amount ?? Stat.Counter(0);
        Icon.ShowIcon(resource.graphicPartName);
        PopulateWithInfo();
    }

    private void OnStatChanged(int old, int now) => UpdateStatText(ProgressText, stat);

    private SKColor ColorOf(Stat shown)
    {
        var (value, usual, most) = (shown.effectiveValue, shown.baseValue, shown.maxValue);
        if ((GreenWhenIncreece && value > usual) || (GreenIfFull && value >= most))
        {
            return Theme.Good;
        }

        return (redWhenDecreece && value < usual) || (redIfExceed && value > most) || (redIfLessThenMax && value < most) ? Theme.Bad : defaultColor;
    }
}
