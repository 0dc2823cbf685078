// The strip that shows the newest lines on scenes with chat, and opens the chat window.
public partial class ChatManager
{
    private const string PlainColour = "#FFFF66";
    private const int StripLines = 26;

    public ChatMiniUI? currentChatGOInstance;

    /// <summary>The scene that shows the chat.</summary>
    public BaseScene? scene;

    private BaseScene Host => scene = scene.OrNull() ?? GameController.Instance.scene;

    /// <summary>Places the strip on the scene, or takes it away.</summary>
    public void ShowChat(bool enabled)
    {
        if (!enabled)
        {
            currentChatGOInstance?.Destroy();
            currentChatGOInstance = null;
            return;
        }

        currentChatGOInstance = Stage.Root.Find<ChatMiniUI>() ?? currentChatGOInstance.OrNull() ?? Host.GetChatCanvas().Add(new ChatMiniUI());
        currentChatGOInstance.openButton.Clicked.Set(OpenPopUpChat);
        MiniChatForceUpdate();
    }

    /// <summary>Redraws the strip with the last lines of the current channel.</summary>
    public void MiniChatForceUpdate()
    {
        if (currentChatGOInstance.OrNull() is not { } strip)
        {
            return;
        }

        var newestFirst = Enumerable.Range(1, chatMesseges.Count).Select(back => chatMesseges[^back])
            .Where(line => line.Channel == Player.config.DefaultChatChanel)
            .SkipWhile(line => line.Message == "")
            .Take(StripLines);
        strip.MiniText.Text = string.Concat(newestFirst.Reverse().Select(MarkupOf));
    }

    public void OpenPopUpChat()
    {
        var host = Host;
        host.OpenPopup<PopupChat>("PopupChat", popup =>
        {
            popup.canvas = host.GetCanvas();
            popup.MakeWindowUI();
            popup.PopulateWithInfo();
        });
    }

    /// <summary>The tag that opens a line's colour; empty for the plain colour and for one that is malformed.</summary>
    public static string ColourTagOf(ChatResponce line) =>
        line.color_html == PlainColour || Markup.ParseColor(line.color_html) == null ? "" : $"<{line.color_html}>";

    private static string MarkupOf(ChatResponce line)
    {
        var text = Markup.Escape($"{line.FromPlayer} : {line.Message}");
        return ColourTagOf(line) is { Length: > 0 } tag ? $"{tag}{text}</color><br>" : $"{text}<br>";
    }

    // A redraw in place of an append keeps the strip's text, and the time it takes to shape, from growing all evening.
    private void UpdateMiniChat(ChatResponce line)
    {
        if (line.Channel == Player.config.DefaultChatChanel)
        {
            MiniChatForceUpdate();
        }
    }
}
