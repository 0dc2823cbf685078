public partial class PopupOneButton
{
    /// <summary>
    /// Hidden by Layout and switched on only by WithMascot.
    /// </summary>
    private Image mascot = null!;

    /// <summary>The row that holds the button.</summary>
    protected Row Buttons = null!;

    /// <summary>
    /// CloseAs and TextAs fill the fields that the later With steps use, so those steps come last.
    /// PopupTwoButtons extends this tree through Buttons, Message and mainVerticalLayoutGroup, so
    /// all three must stay assigned.
    /// </summary>
    protected override Node Layout() =>
        Kit.Window("", Close,
                Kit.Column(48,
                    Kit.Picture("UI/mascot").Height(420).Hidden().As(out mascot),
                    Kit.Body("", 48).MinSize(0, 160).As(out Message),
                    Kit.Divider(),
                    Kit.Row(new MenuButton().Dressed("OK").TextAs(out buttonText).As(out button)).Centered().As(out Buttons))
                    .As(out mainVerticalLayoutGroup))
            .TitleAs(out Title).CloseAs(out ExitButton)
            .With(_ => ExitButton.Active = false)
            .With(_ => button.AddTemplateAction(CloseIfUnbound));

    /// <summary>
    /// The constructor has already built the layout, so mascot and Message are set here. Both flags
    /// become true, so this template reads its message as markup.
    /// </summary>
    [Template("_Popups/PopupWithMascote")]
    private static PopupOneButton WithMascot() => new PopupOneButton().With(popup => popup.mascot.Active = popup.Message.UsesMarkup = true);
}
