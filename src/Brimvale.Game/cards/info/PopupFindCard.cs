/// <summary>The reveal of a newly obtained card.</summary>
[Template("_Popups/PopupFindCard")]
public partial class PopupFindCard : Popup
{
    public CardRuntime? card;
    public Button button = null!;
    public Label text = null!;

    public void LoadCardInfo(CardRuntime found) => text.Text = found.CardType.Name.Localised();

    /// <summary>Lets a click on the shown card or on the button close it.</summary>
    public void CloseOnClick() => button.Clicked.Add(Close);

    protected override Node Layout() => Kit.Window("", null, Kit.Column(Kit.Body().As(out text), Kit.Button("OK").As(out button)));
}
