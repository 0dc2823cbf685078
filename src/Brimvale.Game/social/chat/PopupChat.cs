/// <summary>The chat window: one channel at a time, out of the lines that <see cref="ChatManager"/> has received.</summary>
[Template("_Popups/PopupChat")]
public partial class PopupChat : Popup
{
    /// <summary>The rows on show, oldest first.</summary>
    public readonly List<ChatMessegePrefab> MessegesUI = [];

    public Node? canvas;

    /// <summary>The width of every row.</summary>
    public float canvasSize;

    public Button CloseButton = null!, SendButton = null!;
    public Column Content = null!;
    public InputField MessegeText = null!;
    public Action<ChatResponce>? NewMessageDelegate;
    public TabController Tabs = null!;

    private ScrollView scroll = null!;

    public void MakeWindowUI()
    {
        CloseButton.Clicked.Set(OnCloseButtonClick);
        SendButton.Clicked.Set(OnSendButtonClick);
        MessegeText.Submitted.Set(_ =>
        {
            SendButton.Press();
            MessegeText.Focus();
        });
        canvasSize = (canvas ?? parentScene.canvas).Size.X;

        var channelChosen = new stringEvent();
        channelChosen.Add(SwitchChannel);
        foreach (var channel in Player.config.ChatChannels)
        {
            var tab = Tabs.AddTab(channel, (string label) => channelChosen.Raise(label));
            if (channel == Player.config.DefaultChatChanel)
            {
                Tabs.SetActiveWithSameContent(tab);
            }
        }
    }

    public void PopulateWithInfo()
    {
        foreach (var message in ChatManager.Instance.chatMesseges.Where(IsOfCurrentChannel))
        {
            AddRow(message);
        }

        scroll.ScrollToEnd();
    }

    public void AddMessage(ChatResponce message)
    {
        if (!IsOfCurrentChannel(message))
        {
            return;
        }

        AddRow(message);
        scroll.ScrollToEnd();
    }

    public void ClearChat()
    {
        Content.DestroyChildren();
        MessegesUI.Clear();
    }

    /// <summary>Says what was typed; it shows once the server has delivered it back. Two secret texts choose the next start's server.</summary>
    public void OnSendButtonClick()
    {
        var (text, settings) = (MessegeText.Text, Stage.Get<ServerSettings>());

        // This also keeps a secret text that is unset from ever matching.
        if (text == "")
        {
            return;
        }

        if (text == settings.TestModeText || text == settings.LiveModeText)
        {
            var isTester = text == settings.TestModeText;
            Stage.Preferences.Store("isTester", isTester ? 1 : 0);
            MessegeText.Text = isTester ? "TEST MODE IS ON - RELOAD APP" : "TEST MODE IS OFF - RELOAD APP";
            return;
        }

        ChatManager.Instance.SendMessage(text);
        MessegeText.Text = "";
    }

    public void OnCloseButtonClick()
    {
        Close();
        OnDisable();
    }

    protected override void OnEnable()
    {
        ChatManager.Instance.NewMessage.Add(this, NewMessageDelegate = AddMessage);

        // A new connection brings the recent lines once more, and they must not show twice.
        ChatManager.Instance.loggedInEvent.Add(this, Refill);
    }

    protected override void OnDisable()
    {
        ChatManager.Instance.NewMessage.Remove(NewMessageDelegate);
        ChatManager.Instance.loggedInEvent.Remove(Refill);
    }

    private static bool IsOfCurrentChannel(ChatResponce message) => message.Channel == Player.config.DefaultChatChanel;

    private void AddRow(ChatResponce message) => MessegesUI.Add(Content.Add(new ChatMessegePrefab(message).Width(canvasSize)));

    private void Refill()
    {
        ClearChat();
        PopulateWithInfo();
    }

    private void SwitchChannel(string channel)
    {
        Player.config.SetDefaultChatChannel(channel);
        Refill();
        ChatManager.Instance.MiniChatForceUpdate();
    }

    /// <summary>An event that carries the label of the tab that was clicked.</summary>
    public sealed class stringEvent : Signal<string>;
}
