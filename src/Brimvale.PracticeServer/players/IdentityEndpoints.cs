/*
 * Serves the change of name or avatar and the list of avatars. AvatarsOf builds the list for both
 * the display and the check on a change, so the two go by the same level rule.
 */
namespace Brimvale.PracticeServer;

/// <summary>The name and the face by which others know a player.</summary>
internal static class IdentityEndpoints
{
    [Endpoint("api/ChangePlayerName")]
    private static EmptyResponse ChangeName(Character me, ChangeNameData body)
    {
        // The comparison heeds letter case, so a change from "Anna" to "ANNA" passes this line.
        Refusal.If(body.name.Trim() == me.Name, "That is your name already.");
        me.Rename(body.name);
        me.Pay(ItemKeys.Gems, me.Content.Progression.ChangeNamePrice);
        return new();
    }

    [Endpoint("api/ShowPlayerAvatars")]
    private static AllAvatarsResponse ShowAvatars(Character me) => new() { Avatars = AvatarsOf(me) };

    [Endpoint("api/ChangePlayerAvatar")]
    private static EmptyResponse ChangeAvatar(Character me, ChangeAvatarData body)
    {
        var chosen = body.avatar.graphicPartName;
        // An unknown graphic name and one above the player's level get the same refusal.
        Refusal.Unless(AvatarsOf(me).Exists(avatar => avatar.available && avatar.graphicPartName == chosen), "This avatar is not open to you yet.");
        me.Profile.Avatar = chosen;
        return new();
    }

    private static List<Avatar> AvatarsOf(Character me) =>
    [
        .. me.Content.Faces.Avatars.Select(def => new Avatar { graphicPartName = def.Graphic, level = def.Level, available = def.Level <= me.Level }),
    ];
}
