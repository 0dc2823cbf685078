using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>The pictures that stand for somebody: players' avatars, guilds' badges and the speakers of dialogs.</summary>
[ContentFile("faces.json")]
public sealed record Faces(
    ImmutableArray<AvatarDef> Avatars,
    [property: Picture(PictureKind.Badge)] ImmutableArray<string> Badges,
    ImmutableArray<SpeakerDef> Speakers) : IContentFile
{
    public SpeakerDef Speaker(string graphic) => Speakers.First(speaker => speaker.Graphic == graphic);

    public void Check(ContentCheck check)
    {
        check.That(Avatars is [{ Level: 1 }, ..], "avatars[0]", "is a new player's, so it must be open at level 1");
        check.That(Badges.Contains("1"), "badges", "the client shows \"1\" for a guild without a badge");
        check.Unique("speakers.graphic", Speakers.Select(speaker => speaker.Graphic));
    }
}

/// <summary>An avatar, and the player level that opens it.</summary>
public sealed record AvatarDef([property: Picture(PictureKind.Icon)] string Graphic, int Level);

/// <summary>Somebody who speaks to the player in dialogs.</summary>
public sealed record SpeakerDef([property: Picture(PictureKind.Speaker)] string Graphic, LocalText Name);
