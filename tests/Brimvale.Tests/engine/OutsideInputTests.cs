/*
 * Checks how text, pictures, file names and saved settings from outside are read. Bad input must
 * give a defined result and not a half-read one: plain text, null, an exception or a fallback
 * value, depending on the reader.
 */
namespace Brimvale.Tests.Engine;

public sealed class OutsideInputTests : EngineTest
{
    /// <summary>
    /// Known tags vanish even if the colour is nonsense or a closing tag has no opening; unknown
    /// ones stay as text.
    /// </summary>
    [Theory]
    [InlineData("a<br>b <b>c</b> <I>d</I>", "a\nb c d")]
    [InlineData("<color=#FF0000>a</color><#00ff00>b<color=nonsense>c", "abc")]
    [InlineData("1 < 2 <size=90> </b></color>", "1 < 2 <size=90> ")]
    public void Tags_are_obeyed_only_where_a_label_opts_in(string text, string plain)
    {
        Assert.Equal(plain, new Label(text) { UsesMarkup = true }.PlainText);
        Assert.Equal(text, new Label(text).PlainText);
        // The text gets a ready-made "&lt;" at its end, so Escape has to escape the ampersand as
        // well, or it would come back as "<".
        Assert.Equal(text + "&lt;", new Label($"<b>{Markup.Escape(text + "&lt;")}</b>") { UsesMarkup = true }.PlainText);
    }

    /// <summary>
    /// The text puts alpha last and the number puts it first: #ff800040 becomes 0x40FF8000. Six
    /// digits mean full alpha.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 0xFFFF8000)]
    [InlineData("#ff800040", 0x40FF8000u)]
    [InlineData("#F80", null)]
    [InlineData("#FF8000>x", null)]
    [InlineData("red", null)]
    public void A_colour_is_six_or_eight_hex_digits(string text, uint? argb) => Assert.Equal(argb, (uint?)Markup.ParseColor(text));

    /// <summary>
    /// Only references within the picture, beginning with #, pass. Other prefixes, capitals, quotes
    /// and CSS escapes must not hide a reference, embedded data is refused too, and so is XML that
    /// does not close.
    /// </summary>
    [Theory]
    [InlineData("", """<use href="#a" fill="url(#b)"/>""", true)]
    [InlineData("", """<image href="data:image/png;base64,AAAA"/>""", false)]
    [InlineData("", """<use xmlns:x="http://www.w3.org/1999/xlink" x:href="other.svg#a"/>""", false)]
    [InlineData("", """<rect style="fill: URL( 'http://example.com/a#b')"/>""", false)]
    [InlineData("", """<rect style="fill: \75rl(other.svg#b)"/>""", false)]
    [InlineData("", "<style>@import 'other.css';</style>", false)]
    [InlineData("", "<g>", false)]
    [InlineData("""<!DOCTYPE svg [<!ENTITY e SYSTEM "other.txt">]>""", "<g>&e;</g>", false)]
    [InlineData("""<?xml-stylesheet href="other.css"?>""", "", false)]
    public void A_picture_that_points_outside_itself_is_refused(string prologue, string body, bool accepted) =>
        Assert.Equal(accepted, Sprite.FromSvg("a", $"""{prologue}<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9">{body}</svg>""") != null);

    /// <summary>
    /// The pack lists the very name and would answer "text" for it, so null can only come from the
    /// check of the name. The data folder throws instead.
    /// </summary>
    [Theory]
    [InlineData("../a")]
    [InlineData("/a")]
    [InlineData(@"b\a")]
    [InlineData("c:a")]
    public void A_name_that_could_leave_its_folder_counts_as_missing(string name)
    {
        Assert.Null(new AssetPack("pack", [name], _ => "text").Text(name));
        Assert.Throws<ArgumentException>(() => new DataFolder(".").PathOf(name));
    }

    [Fact]
    public void Preferences_survive_once_saved_and_a_damaged_file_is_set_aside()
    {
        var folder = new DataFolder(Directory.CreateTempSubdirectory("brimvale-").FullName);
        Run(first =>
        {
            first.SetFloat("music", 0.25f);
            first.SetString("name", "Сигрун");
            first.Save();
            first.SetInt("unsaved", 1);
        });
        // A new stage on the same folder sees only what reached the disk, so "unsaved" is missing:
        // disposing a stage does not save. Asking for a number where text is stored gives the
        // fallback, 7.
        Run(next => Assert.Equal((0.25f, "Сигрун", 7, false), (next.GetFloat("music"), next.GetString("name"), next.GetInt("name", 7), next.Has("unsaved"))));

        // JSON cut off in the middle: the next run starts without its values and keeps the broken
        // file under another name.
        folder.Write("preferences.json", "{\"music\":"u8);
        Run(next => Assert.False(next.Has("music")));
        Assert.NotNull(folder.Read("preferences.json.damaged"));
        Directory.Delete(folder.Directory, recursive: true);

        void Run(Action<Preferences> use)
        {
            using var run = new Stage(folder);
            use(run.Preferences);
        }
    }
}
