using System.Globalization;

namespace Brimvale.PracticeServer;

/// <summary>The last lines of each channel, which a client is sent when it logs in to the chat.</summary>
public sealed class ChatHistory
{
    public const string PlainColour = "#FFFF66";

    private const int LinesPerChannel = 30;

    public static IReadOnlyList<string> Channels => TextMap.Languages;

    public List<ChatResponce> Lines { get; set; } = [];

    /// <summary>Keeps a line, stamped with the time it was said: now, unless <paramref name="said"/> is earlier.</summary>
    public ChatResponce Add(Character sender, string channel, string text, string colour = PlainColour, DateTimeOffset? said = null)
    {
        var line = new ChatResponce
        {
            Channel = channel,
            Message = text,
            FromPlayer = sender.Name,
            FromPlayerID = WireNumber.Text(sender.Id),
            Graphic = sender.Profile.Avatar,
            color_html = colour,
            Time = (said ?? sender.World.Time).ToString("HH:mm", CultureInfo.InvariantCulture),
        };
        Lines.Add(line);
        if (Lines.Count(kept => kept.Channel == channel) > LinesPerChannel)
        {
            Lines.RemoveAt(Lines.FindIndex(kept => kept.Channel == channel));
        }

        return line;
    }
}
