/// <summary>A chat line that asks the chat server for something.</summary>
public class ChatData
{
    public string Action = "";
}

/// <summary>The answer to the chat server's "DO_LOGIN".</summary>
public class ChatLoginData
{
    public string Action = "LOGIN";
    public string deviceID = "";
    public string email = "";
    public string passHash = "";
    public string playerID = "";
}

/// <summary>Asks for the earlier lines of one channel.</summary>
public class ChatShowSingleChannnelHistory : ChatData
{
    public string ChannelName = "EN";

    public ChatShowSingleChannnelHistory() => Action = "SHOW_HISTORY";
}

/// <summary>What a player says in a channel.</summary>
public class ChatMessage
{
    public string Channel = "";
    public string Message = "";
}

/// <summary>A line from the chat server; one without an action is somebody's message.</summary>
public class ChatResponce
{
    public string? Action;
    public string Channel = "";
    public List<string> Channels = [];
    public string color = "";
    public string color_html = "";
    public string FromPlayer = "";
    public string FromPlayerID = "";
    public string Graphic = "";
    public string GraphicPath = "";
    public string Message = "";
    public string Time = "";
}
