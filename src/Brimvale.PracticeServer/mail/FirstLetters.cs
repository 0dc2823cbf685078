using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>What a new character finds in the mailbox: a greeting from a computer player, and the news, oldest first.</summary>
[ContentFile("letters.json")]
public sealed record FirstLetters(string Greeter, LetterDef Greeting, ImmutableArray<LetterDef> News) : IContentFile
{
    public void Check(ContentCheck check) => check.Unique("news.header", News.Select(news => news.Header.English));
}

/// <summary>The wording of a letter.</summary>
public sealed record LetterDef(LocalText Header, LocalText Text);
