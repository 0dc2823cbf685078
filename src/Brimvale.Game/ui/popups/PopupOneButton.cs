/// <summary>A message with one button. Its opener fills it; a button that was given nothing to do closes it.</summary>
[Template("_Popups/PopupOneButton")]
public partial class PopupOneButton : Popup
{
    public MenuButton button = null!;
    public Label buttonText = null!;

    /// <summary>The cross, hidden unless the opener shows it.</summary>
    public Button ExitButton = null!;

    /// <summary>Literal, unless the opener sets <see cref="Label.UsesMarkup"/>.</summary>
    public Label Message = null!;

    public Label Title = null!;

    /// <summary>Shows a message whose button closes the popup. The texts are shown as they stand.</summary>
    public void Show(string message, string caption = "OK")
    {
        (Message.Text, buttonText.Text) = (message, caption);
        button.onClickEvent.Set(Close);
    }

    private void CloseIfUnbound()
    {
        if (button.onClickEvent.Count == 0)
        {
            Close();
        }
    }
}
