using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>What the computer players have said before anybody came: each line in every channel, in that channel's language.</summary>
[ContentFile("chat.json")]
public sealed record ChatOpening(ImmutableArray<OpeningLine> Lines) : IContentFile
{
    public void Check(ContentCheck check)
    {
        check.That(Lines.All(line => line.Colour is ['#', _, _, _, _, _, _]), "lines.colour", "is # and six digits");
        check.That(Lines.Zip(Lines.Skip(1)).All(pair => pair.First.MinutesAgo > pair.Second.MinutesAgo), "lines.minutesAgo", "goes down from line to line");
    }
}

/// <summary>One line, by the name of a computer player, said so many minutes before the world began.</summary>
public sealed record OpeningLine(string From, LocalText Text, int MinutesAgo, string Colour = ChatHistory.PlainColour);
