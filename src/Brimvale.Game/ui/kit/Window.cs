/// <summary>A popup's backdrop, frame, title ribbon and cross. The ribbon shows only while there is a title.</summary>
public sealed class Window : Node
{
    private readonly Node ribbon;

    public Window(string title, Action? onClose, Node content)
    {
        Add(new Box(Theme.Backdrop).Solid());
        Add(new Box(Theme.Window,
                new Box(Theme.InnerLine).Fill().Margin(26),
                content,
                Kit.Ribbon(title).TextAs(out Title).On(Anchor.Top).As(out ribbon),
                Kit.CloseButton(onClose).On(Anchor.TopRight, -34, 30).Hidden(onClose == null).As(out CloseButton))
            .Padding(60, 116, 60, 64).Margin(50, 170, 50, 90).Aligned(y: Align.Center).As(out Sheet));
    }

    public readonly Label Title;
    public readonly Button CloseButton;

    /// <summary>The framed panel around the content.</summary>
    public readonly Box Sheet;

    public Window TitleAs(out Label title)
    {
        title = Title;
        return this;
    }

    public Window CloseAs(out Button button)
    {
        button = CloseButton;
        return this;
    }

    protected override void OnStart()
    {
        OnUpdate();
        Sheet.Scale = new Vector2(0.94f);

        // While it grows in, the panel is one bitmap made in the background, instead of each of its parts rasterised and scaled
        // on every frame; it is itself again once it has grown, or once anything ends its growing.
        Sheet.DrawnAsOne = true;
        growing = Sheet.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }

    protected override void OnUpdate()
    {
        ribbon.Active = Title.Text.Length > 0;
        Sheet.DrawnAsOne &= growing?.IsDone == false;
    }

    private Tween? growing;
}
