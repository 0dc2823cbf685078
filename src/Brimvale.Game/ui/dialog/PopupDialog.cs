/// <summary>One spoken line.</summary>
[Template("_Popups/PopupDialog")]
public partial class PopupDialog : Popup
{
    public Label Message = null!;
    public Button SinglButton = null!;

    public void PopulateWithInfo(Message messege) => Message.Text = messege.Text;

    public void PopulateWithInfo(DialogMessage messege) => Message.Text = messege.Text.Localised();

    protected override Node Layout() => Kit.Window("", null, Kit.Column(Kit.Body().As(out Message), Kit.Button("OK", Close).As(out SinglButton)));
}
