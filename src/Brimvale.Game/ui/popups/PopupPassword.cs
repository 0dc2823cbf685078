/// <summary>One hidden text input and one button, which the opener wires.</summary>
[Template("_Popups/PopupPassword")]
public sealed class PopupPassword : Popup
{
    public MenuButton button = null!;
    public InputField inputField = null!;

    protected override Node Layout() =>
        Kit.Window("Password", Close,
            Kit.Column(48,
                Kit.Input("Password", InputKind.Password).As(out inputField),
                new MenuButton().Dressed("OK").As(out button)));
}
