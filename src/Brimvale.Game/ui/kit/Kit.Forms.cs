// The pieces of a form.
public static partial class Kit
{
    /// <summary>A text field under its name, which stays readable once the placeholder has been typed over.</summary>
    public static Column Entry(string name, InputField input)
    {
        input.Placeholder.Text = "";
        return Column(8, Label(name, Theme.SmallSize).Tinted(Theme.Gold).Left().Margin(12, 0), input);
    }

    /// <summary>Clicks a button on behalf of the keyboard, unless a finger could not.</summary>
    public static void Press(this Button button)
    {
        if (button is { IsLive: true, AcceptsInput: true })
        {
            button.Click();
        }
    }
}
