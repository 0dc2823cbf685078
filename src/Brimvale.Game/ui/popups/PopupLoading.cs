/// <summary>Says what a screen is waiting for. Whoever opens it closes it.</summary>
[Template("_Popups/PopupLoading")]
public sealed class PopupLoading : Popup
{
    public Label text = null!;

    /// <summary>Closes every one on show, as after a failed request.</summary>
    public static void CloseAll() => Stage.Current.Root.FindAll<PopupLoading>(includeInactive: true).ForEach(popup => popup.Close());

    protected override Node Layout() =>
        new Box(Theme.Backdrop, Kit.Column(60, Kit.Spinner(260), Kit.Heading("Loading...").Wrapping().As(out text)).Centered()).Padding(120).Solid();
}
