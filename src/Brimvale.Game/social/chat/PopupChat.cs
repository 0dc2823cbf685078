/// <summary>The chat window.</summary>
[Template("_Popups/PopupChat")]
public partial class PopupChat : Popup
{
    public Node? canvas;

    private Button closeButton = null!;
    private Label lines = null!;

    public void MakeWindowUI() => closeButton.Clicked.Add(Close);

    public void PopulateWithInfo() => lines.Text = string.Join("\n", ChatManager.Instance.chatMesseges.Select(line => line.Message));

    protected override Node Layout() => Kit.Window("", Close, Kit.Body().As(out lines)).CloseAs(out closeButton);
}
