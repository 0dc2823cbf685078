/// <summary>A resource shown through a bar of its own. It can be one of a selection, and lets the pointer by while a tap would do nothing.</summary>
public class UI_ResourceIcon : Button
{
    public IndicatingBar indicator = null!;
    public ResourceRuntime resource = null!;
    public Box background = null!, Shadow = null!, Shine = null!;

    /// <summary>An attention mark, hidden until the owner shows it.</summary>
    public Node bower = null!;

    public bool isSelected;

    /// <summary>Makes a square icon with its amount in the corner, and its name under it if asked. It shrinks where it gets less room.</summary>
    public UI_ResourceIcon(float size = 220, bool named = false) : this(icon => new IndicatingBar(bar => Kit.Column(10,
        new Fitted(size, size, icon.Framed(Theme.Slot, Icons.Picture(size).As(out bar.Icon)), Icons.Count(size, out bar.ProgressText)).Hug(),
        Kit.Body("", Theme.SmallSize).With(name => name.TextAlign = Anchor.Top).Hidden(!named).As(out bar.NameText))).As(out icon.indicator)) =>
        this.Aligned(Align.Center, named ? Align.Start : Align.Center);

    private UI_ResourceIcon(Func<UI_ResourceIcon, Node> look)
    {
        GreysOut = false;
        Add(look(this));
    }

    public Button button => this;

    public Node canvasGroup => this;

    public bool isAvailable
    {
        get;
        set => (field, Interactable, Alpha) = (value, value, value ? 1 : 0.5f);
    } = true;

    /// <summary>Makes a row of a list: a framed picture, and beside it the name over a fill.</summary>
    public static UI_ResourceIcon WithBar(Tone tone = Tone.Blue) =>
        new(icon => icon.Framed(Theme.Panel, IndicatingBar.Titled(tone).Margin(28, 22).As(out icon.indicator)));

    public void PopulateWithInfo(ResourceRuntime resourceRuntime,
        bool showMaxValue = false, bool redIfLessThenMax = false, bool greenIfFull = true, bool showShort = true, bool openInfoOnClick = true)
    {
        Prepare(resourceRuntime, showMaxValue, redIfLessThenMax, greenIfFull, showShort, openInfoOnClick);
        indicator.PopulateWithCustomResourceInfo(resourceRuntime);
    }

    /// <summary>Shows the player's own amount; whenever that changes, the bar redraws with the given resource's.</summary>
    public void PopulateOwnedResourceWithInfo(ResourceRuntime resourceRuntime,
        bool showMaxValue = false, bool redIfLessThenMax = false, bool greenIfFull = true, bool showShort = true, bool openInfoOnClick = true)
    {
        Prepare(resourceRuntime, showMaxValue, redIfLessThenMax, greenIfFull, showShort, openInfoOnClick);
        indicator.SourceName = resourceRuntime.type;
        indicator.PopulateWithResourceInfo();
        indicator.stat = resourceRuntime.AmountStat ?? indicator.stat;
    }

    public void PopulateWithAvatarInfo(Avatar avatar)
    {
        isAvailable = avatar.available;
        // The level stands under the face, where the name of a resource would, so that no band hides the face's chin.
        (indicator.ProgressText.Text, indicator.NameText.Text, indicator.NameText.Active) = ("", "lvl " + Amounts.Plain(avatar.level), true);
        indicator.Icon.ShowIcon(avatar.graphicPartName);
        Clicked.AddOnce(SelectAlone);
    }

    public void ShowBackground(bool show) => background.Active = Shadow.Parent!.Active = show;

    /// <summary>Selects or deselects it; without <paramref name="multiSelect"/> the icons beside it are deselected first.</summary>
    public void SetActive(bool enabled, bool multiSelect)
    {
        if (!multiSelect)
        {
            Parent?.FindAll<UI_ResourceIcon>().FindAll(icon => icon.isSelected).ForEach(icon => icon.SetActive(false, true));
        }

        (Shadow.Active, Shine.Active, isSelected) = (!enabled, enabled, enabled);
    }

    protected override bool Contains(Vector2 local) => HasAction && base.Contains(local);

    private Node Framed(BoxStyle style, Node content) => Kit.Stack(
        Kit.Stack(Icons.Shadow().As(out Shadow)).Fill(),
        new Box(style).Fill().As(out background),
        content,
        Icons.Highlight().As(out Shine),
        bower = Kit.Badge("!").On(Anchor.TopRight, -14, 14).Hidden());

    private void Prepare(ResourceRuntime shown, bool showMaxValue, bool redIfLessThenMax, bool greenIfFull, bool showShort, bool openInfoOnClick)
    {
        resource = shown;
        (indicator.showMaxValue, indicator.redIfLessThenMax) = (showMaxValue, redIfLessThenMax);
        (indicator.GreenIfFull, indicator.showShort) = (greenIfFull, showShort);
        if (openInfoOnClick)
        {
            Clicked.AddOnce(OpenInfo);
        }
    }

    private void OpenInfo() => PopupUseItem.Inform(resource);

    private void SelectAlone() => SetActive(true, false);
}
