/// <summary>A message with a second choice.</summary>
[Template("_Popups/PopupTwoButtons")]
public sealed class PopupTwoButtons : PopupOneButton
{
    public MenuButton button2 = null!;
    public Label button2Text = null!;

    /// <summary>Room under the message for whatever the opener adds.</summary>
    public Node content = null!;

    protected override Node Layout() => base.Layout().With(_ =>
    {
        Buttons.Add(new MenuButton().Dressed("Cancel", Tone.Blue).TextAs(out button2Text).As(out button2)).Clicked.Add(Close);
        mainVerticalLayoutGroup!.Add(Kit.Stack().As(out content)).SiblingIndex = Message.SiblingIndex + 1;
    });
}
