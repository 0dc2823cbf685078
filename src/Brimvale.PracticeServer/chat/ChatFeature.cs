/*
 * Fills the chat history of a new world from the opening lines in its content, once for each
 * channel in that channel's language. A sender whom the world does not know stops the setup.
 */
namespace Brimvale.PracticeServer;

/// <summary>Gives each channel of a new world its first lines.</summary>
internal sealed class ChatFeature : Feature
{
    public override void SetUpWorld(World world)
    {
        foreach (var line in world.Content.Get<ChatOpening>().Lines)
        {
            var sender = world.Find(line.From) ?? throw new InvalidOperationException($"Nobody is named {line.From}.");
            foreach (var channel in ChatHistory.Channels)
            {
                world.State<ChatHistory>().Add(sender, channel, line.Text[channel], line.Colour, world.Time.AddMinutes(-line.MinutesAgo));
            }
        }
    }
}
