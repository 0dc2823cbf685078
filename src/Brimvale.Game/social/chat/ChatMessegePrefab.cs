/// <summary>One line of the chat window. A tap opens its sender's profile.</summary>
public class ChatMessegePrefab : Button
{
    /// <summary>The frame of a distinguished sender.</summary>
    public static readonly BoxStyle specialFrame = Theme.MarkedPanel;

    public readonly Image Icon;
    public readonly Label Messege, NickName, Time;
    public readonly Button translateButton;
    public readonly Box border;

    /// <summary>
    /// Everything the row needs is read from the message here, and the two click handlers keep hold
    /// of that message for later taps.
    /// </summary>
    public ChatMessegePrefab(ChatResponce message)
    {
        GreysOut = false;
        Add(Kit.Panel(Kit.Row(24,
            new RoundIconUI(130).Aligned(y: Align.Start).As(out var face),
            Kit.Column(4,
                Kit.Row(
                    Kit.Label().Showing(message.FromPlayer).Tinted(Theme.Gold).Left().Grow().As(out NickName),
                    Kit.Caption().Showing(message.Time).With(it => it.Wraps = false).As(out Time)),
                Kit.Body().WithMarkup().Left().As(out Messege)).Grow(),
            Kit.Knob("translate", size: Theme.TapSize).As(out translateButton))).Margin(36, 0).As(out border));
        Icon = face.icon;
        Icon.Show(GameController.graphics.GetIconUI(message.Graphic));

        // An id that yields no number attaches no handler, so such a row still shows its text but
        // opens no profile.
        if (WireNumber.Int(message.FromPlayerID) is { } sender)
        {
            Clicked.Add(() => PopupPlayerInfo.Open(sender, message.FromPlayer));
        }

        // Has to come after the handler above is added, because it asks whether the row has an
        // action.
        ShowsTouch = HasAction;
        if (message.FromPlayerID is "303" or "356" or "3984")
        {
            border.Style = specialFrame;
        }

        var colourTag = ChatManager.ColourTagOf(message);
        Messege.ShowForeign(message.Message, colourTag);
        // The button hides when the line's channel is the player's own language, unless that is
        // EN. A DE player gets none on DE lines, while an EN player still gets one on EN lines.
        translateButton.Active = message.Channel == "EN" || message.Channel != Player.config.Localisation;
        translateButton.Clicked.Add(() =>
        {
            // Hidden first, so a second tap cannot ask for the same translation again.
            translateButton.Active = false;
            Messege.ShowTranslation(message.Message, colourTag);
        });
    }
}
