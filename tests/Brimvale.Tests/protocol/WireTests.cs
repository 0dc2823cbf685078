/*
 * Checks the formats shared by game and server without starting either: the JSON of requests and
 * answers, the digests, the bundle archives and the settings file. Requests are compared as whole
 * strings, so a change in the order of fields, in how defaults are written or in a type name fails
 * here. The reading tests show the other side: harmless oddities are put right, while an answer of
 * the wrong shape is refused as a whole.
 */
using System.IO.Compression;
using System.Text.Json;
using Vantrel;

namespace Brimvale.Tests;

public sealed class WireTests
{
    [Fact]
    public void Bodies_end_with_their_type_and_plain_lines_have_none()
    {
        // A null string is written out, not left out. The type name is part of the format and need
        // not be the C# name, as the last typed case shows, where it carries an outer class and a
        // plus sign.
        Assert.Equal("""{"sessionID":null,"$type":"SimpleData"}""", WireJson.Write(new SimpleData()));
        Assert.Equal(
            """{"sessionID":"s","armyIndex":1,"enemyID":2,"enemyType":"FB","$type":"Vantrel.BattleRequest"}""",
            WireJson.Write(new BattleRequest { sessionID = "s", armyIndex = 1, enemyID = 2, enemyType = "FB" }));
        // This enum travels by its name, whereas the cell type further down travels as a number.
        Assert.Equal(
            """{"sessionID":null,"boxType":0,"count":1,"itemType":"Bless","useType":"BUY_AND_USE","$type":"UseItemData"}""",
            WireJson.Write(new UseItemData { itemType = "Bless", useType = UseItemTypes.BUY_AND_USE }));
        // Only the outermost object carries a type; the cards in the list have none.
        Assert.Equal(
            """{"sessionID":null,"cardCount":0,"cardID":0,"cardType":0,"stashCards":[{"count":2,"type":12}],"$type":"DisenchantData"}""",
            WireJson.Write(new DisenchantData { stashCards = [new() { count = 2, type = 12 }] }));
        Assert.Equal("""{"sessionID":null,"$type":"PopupShip+GetAvaliableShipsRequest"}""", WireJson.Write(new GetAvaliableShipsRequest()));
        Assert.Equal("""{"Channel":"EN","Message":"a\nb"}""", WireJson.WritePlain(new ChatMessage { Channel = "EN", Message = "a\nb" }));
        Assert.Equal("""{"Cell":3,"Type":6}""", WireJson.WritePlain(new TripCell { Cell = 3, Type = TripCellType.PORTAL }));
    }

    [Fact]
    public void Reading_minds_letter_case_ignores_strange_keys_and_lets_no_null_in()
    {
        var answer = WireJson.Read<BattleData>("""
            {"$type":"System.IO.FileInfo","Success":"True","Error":"text","error":{"error":"detail"},"iswin":true,"Succeeded":false,
             "Back":null,"Armies":null,"RewardsForBattle":null,"DialogMessages":[null,{"Text":{"EN":null,"DE":"Heil"}}],
             "Player":{"Stash":[]},"Battle":{"Turns":[{"Actions":[{"Action":1},{"Action":"SQUAD_ATTACK"},{"Action":77}]}]}}
            """)!;

        // "Error" and "error" are two members told apart by case, and "iswin" does not set IsWin.
        // Succeeded follows from the word in Success, so the false sent under its own name changes
        // nothing.
        Assert.True(answer is { Succeeded: true, Error: "text", error.error: "detail", IsWin: false });
        // A null in the answer becomes an empty string, list or object, but Reserve, which is not
        // mentioned, stays null.
        Assert.True(answer is { Back: "", Armies.Player: [], RewardsForBattle: [], Player: { Stash: [], Reserve: null } });
        // The null message is dropped from the list. French is missing and English is null, so the
        // text falls back to the German one.
        Assert.Equal("Heil", Assert.Single(answer.DialogMessages).Text.In("FR"));
        // An action may come as a number or as a name, and both give 1. The unknown 77 is kept as
        // it is and does not fail the answer.
        Assert.Equal([1, 1, 77], answer.Battle.Turns[0].Actions.Select(step => (int)step.Action));
    }

    /// <summary>
    /// Success must be the word true or false, given as a string: a boolean, another word, padding
    /// and a missing value are all refused. The last two cases have a good Success, but a number
    /// sent as text and an object in place of a list.
    /// </summary>
    [Theory]
    [InlineData("""{"Success":true}""")]
    [InlineData("""{"Success":"yes"}""")]
    [InlineData("""{"Success":" true "}""")]
    [InlineData("""{"Success":"true\u0000"}""")]
    [InlineData("{}")]
    [InlineData("<html>")]
    [InlineData("""{"Success":"true","Player":{"PlayerId":"7"}}""")]
    [InlineData("""{"Success":"true","ObtainedCards":{}}""")]
    public void A_malformed_answer_is_not_read_in_part(string json)
    {
        Assert.ThrowsAny<JsonException>(() => WireJson.Read<EmptyResponse>(json));
        Assert.ThrowsAny<JsonException>(() => WireJson.Read<EmptyResponse>(System.Text.Encoding.UTF8.GetBytes(json)));
    }

    // An answer is read straight from the bytes that arrived; that must come to what its text would, byte order marks and bad bytes included.
    [Fact]
    public void An_answer_reads_the_same_from_its_bytes_as_from_its_text()
    {
        byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);
        // The cases are letters beyond ASCII, two byte order marks in a row, and two bytes inside
        // a string that are not valid UTF-8 and that GetString turns into replacement characters.
        byte[][] answers =
        [
            Utf8("""{"Success":"true","Error":"Hélas ᚱ"}"""),
            Utf8("\uFEFF\uFEFF{\"Success\":\"false\",\"Error\":\"no\"}"),
            [.. Utf8("""{"Success":"true","Error":"a"""), 0xFF, 0xC3, .. Utf8("""b"}""")],
        ];
        foreach (var bytes in answers)
        {
            var fromText = WireJson.Read<EmptyResponse>(System.Text.Encoding.UTF8.GetString(bytes))!;
            var fromBytes = WireJson.Read<EmptyResponse>(bytes)!;
            Assert.Equal((fromText.Success, fromText.Error), (fromBytes.Success, fromBytes.Error));
        }
    }

    /// <summary>
    /// Letter case does not matter, but nothing is trimmed. In a response built in code an odd word
    /// merely counts as no success, whereas reading it from JSON throws.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("False", false)]
    [InlineData(" true ", false)]
    [InlineData("true\0", false)]
    [InlineData("", false)]
    public void Only_the_word_true_is_a_success(string success, bool succeeded) =>
        Assert.Equal(succeeded, new EmptyResponse { Success = success }.Succeeded);

    [Fact]
    public void Digests_are_taken_over_the_agreed_bytes()
    {
        // Both texts hold letters beyond ASCII, so a change of encoding alters the digest just as
        // a change of hash or salt does.
        Assert.Equal("06bf6a50d6909a15f0c51169a4687b70", Digests.Request("""{"name":"Åsa"}""", "salt"));
        Assert.Equal("be9e33843137451063e8ab60d13f4e20", Digests.Password("Åжā", "salt"));
    }

    [Fact]
    public void A_bundle_yields_no_unsafe_name_and_nothing_when_damaged_or_oversized()
    {
        var archive = BundleArchive.Pack(new[] { "a.svg", "../b.svg", "/c.svg", @"d\e.svg" }.ToDictionary(name => name, _ => new byte[] { 1 }));
        Assert.Equal(["a.svg"], BundleArchive.Unpack(archive)!.Keys);
        // A zip keeps its directory at the end, so without the last 30 bytes it cannot be opened,
        // and the result is null instead of a partial list.
        Assert.Null(BundleArchive.Unpack(archive[..^30]));

        using var bomb = new MemoryStream();
        // The archive is complete only once it has been closed, which is why the bytes are taken
        // after this block. The zeros go one byte over the limit yet pack into a small file, so
        // the unpacked size has to be what counts.
        using (var zip = new ZipArchive(bomb, ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry("big.svg", CompressionLevel.Fastest).Open())
        {
            entry.Write(new byte[BundleArchive.MaxUnpackedBytes + 1]);
        }

        Assert.Null(BundleArchive.Unpack(bomb.ToArray()));
    }

    /// <summary>
    /// Each case swaps one piece of a valid file: the third turns the login salt into "123", which
    /// is 3 characters where 13 are needed. The message must be the path of the file followed by
    /// this single line.
    /// </summary>
    [Theory]
    [InlineData("\"RequestSalt\"", "\"Other\"", "the setting \"RequestSalt\" is missing.")]
    [InlineData("1234567890123\"}", "123\"}", "the setting \"LoginSalt\" must be 13 characters long.")]
    [InlineData("https://live", "http://live", "the setting \"LiveServerAddress\" must be an https address (http only on this machine).")]
    [InlineData("\"chat.example\"", "5", "Malformed JSON at $.ChatHost.")]
    public void A_bad_setting_is_named_in_one_line(string good, string bad, string line)
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, """
            {"LiveServerAddress":"https://live.example","TestServerAddress":"http://test.example/x","ChatHost":"chat.example",
             "AssetBundlesLink":"https://store.example/2_2/","RequestSalt":"abcdefghijabcdefghij","LoginSalt":"1234567890123"}
            """.Replace(good, bad));

        var message = Assert.Throws<SettingsException>(() => ServerSettings.Load(file)).Message;

        File.Delete(file);
        Assert.Equal($"{file}: {line}", message);
    }
}
