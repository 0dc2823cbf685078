/*
 * Checks where rows, columns and grids put their children and how labels wrap, shrink or get cut.
 * No test steps the stage: reading WorldBounds or FittedFontSize right after a change must already
 * give the new layout. Expected places are worked out by hand from gaps, padding and shares, while
 * text is mostly checked by relation, since its widths depend on the font.
 */
namespace Brimvale.Tests.Engine;

public sealed class LayoutTests : EngineTest
{
    /// <summary>
    /// Of 1000, padding leaves 940; the fixed 100 and two gaps of 20 leave 800, shared 1 to 3 as
    /// 200 and 600. The pinned child takes no share and no gap, and is placed from the row's outer
    /// corner, past the padding. With the fixed child hidden its gap goes too, so 920 is shared as
    /// 230 and 690.
    /// </summary>
    [Fact]
    public void A_row_shares_out_what_is_left_and_closes_up_around_hidden_and_floating_children()
    {
        Show(new Row(20,
            new Node().Size(100).As(out var fixedOne),
            new Node().Size(50).Pin(Anchor.BottomRight, -5, -5).As(out var floating),
            new Node().Height(40).Grow().As(out var narrow),
            new Node().Height(40).Grow(3).As(out var wide)).Padding(30).Size(1000, 200).Pin(Anchor.TopLeft));

        Assert.Equal(SKRect.Create(150, 80, 200, 40), narrow.WorldBounds);
        Assert.Equal(SKRect.Create(370, 80, 600, 40), wide.WorldBounds);
        Assert.Equal(SKRect.Create(945, 145, 50, 50), floating.WorldBounds);

        fixedOne.Active = false;
        Assert.Equal(SKRect.Create(30, 80, 230, 40), narrow.WorldBounds);
    }

    /// <summary>
    /// Two columns share 410 less one gap of 10, so each is 200 wide. The second row starts at 120,
    /// the taller of the first two cells, plus the gap.
    /// </summary>
    [Fact]
    public void A_grids_row_is_as_tall_as_its_tallest_cell()
    {
        Show(new Grid(2, 10, new Node().Height(50), new Node().Height(120), new Node().Height(30).As(out var third)).Width(410).Pin(Anchor.TopLeft));
        Assert.Equal(SKRect.Create(0, 130, 200, 30), third.WorldBounds);
    }

    [Fact]
    public void A_long_text_wraps_where_it_may_and_shrinks_where_it_may_not_but_never_below_a_readable_size()
    {
        const string Text = "Three answered the call of the horn, and none turned back";
        Show(new Column(0,
            new Label(Text) { Wraps = true }.As(out var wrapping),
            new Label(Text + ", " + Text).As(out var single),
            new Label(Text) { Wraps = true }.Height(130).As(out var tall),
            new Label("Horn").As(out var shrunk)).Width(400).Pin(Anchor.Top));
        shrunk.Width = 90;

        Assert.True(wrapping.WorldBounds.Height > single.WorldBounds.Height * 2);
        Assert.Equal((wrapping.FontSize, false), (wrapping.FittedFontSize, wrapping.IsShortened));

        // One line high, and too long even for two lines of the smallest readable letters: the end is cut off.
        Assert.Equal((Label.ReadableSize, true), (single.FittedFontSize, single.IsShortened));

        // A wrapping label in too little height shrinks as well, and as long as it can be read it keeps all of its text.
        Assert.True(tall.FittedFontSize >= Label.ReadableSize && !tall.IsShortened);
        Assert.True(shrunk.FittedFontSize is < 44 and >= Label.ReadableSize && !shrunk.IsShortened);
    }

    /// <summary>
    /// Each expected line is measured alone, and the text is then broken at the width of the
    /// widest. Only the number of lines and their widths are compared, so a space at a break must
    /// not count towards its line.
    /// </summary>
    [Theory]
    [InlineData("Брокк-Наковальня", new[] { "Брокк-", "Наковальня" })]
    [InlineData("Brokk Main-d'enclume", new[] { "Brokk Main-", "d'enclume" })]
    [InlineData("-1500 -1500 -1500", new[] { "-1500 -1500", "-1500" })]
    [InlineData("share/Brimvale/practice", new[] { "share/Brimvale/", "practice" })]
    [InlineData("C:\\Users\\ulf", new[] { "C:\\", "Users\\", "ulf" })]
    [InlineData("thepracticeworld.filename_damaged", new[] { "thepracticeworld.", "filename_damaged" })]
    [InlineData("Supercalifragilisticexpialidocious", new[] { "Supercalifragilisticexpi", "alidocious" })]
    public void A_word_breaks_after_a_joining_hyphen_a_slash_or_a_long_ones_last_dot_and_a_minus_stays_with_its_number(
        string text, string[] lines)
    {
        var widths = lines.Select(line => Fonts.Shape(line, false).Width).ToList();

        // The extra 0.01 keeps rounding from pushing the widest line over the limit.
        var broken = new TextLayout([new TextSpan(text, false, false, null)]).Break(widths.Max() + 0.01f);

        Assert.Equal(widths, broken.Select(line => line.Width), (a, b) => Math.Abs(a - b) < 0.02f);
    }

    /// <summary>
    /// With the smallest size equal to the normal 44, shrinking is ruled out and cutting is all
    /// that is left. The height of three lines, 158.4 to 165, shows that cutting the first does not
    /// swallow the others.
    /// </summary>
    [Fact]
    public void Lines_that_may_not_wrap_are_each_cut_short_at_their_own_width_and_keep_their_size()
    {
        Show(new Label("<#66CCFF>Snorri : There is always a seat by the fire</color><br>Vemund : Well fought\nAnd more")
        {
            UsesMarkup = true,
            SmallestSize = 44,
            TextAlign = Anchor.Left,
        }.Width(420).Pin(Anchor.TopLeft).As(out var log));

        var bounds = log.WorldTextBounds;
        Assert.Equal((44f, true), (log.FittedFontSize, log.IsShortened));
        Assert.InRange(bounds.Height, 3 * 44 * 1.2f, 3 * 44 * 1.25f);
        Assert.True(bounds.Width <= 420);
    }

    /// <summary>
    /// "Evolution" is too wide for 200 and has to shrink, and "Info" follows it though it would
    /// fit. "Army" is outside the group and keeps 44. Once the long title is shorter, both must
    /// grow back.
    /// </summary>
    [Fact]
    public void Labels_of_a_group_show_their_texts_at_the_size_that_the_longest_fits()
    {
        var titles = new TextGroup();
        Show(new Row(0,
            new Label("Info").Width(200).As(out var shortTitle),
            new Label("Evolution").Width(200).As(out var longTitle),
            new Label("Army").Width(200).As(out var alone)).Pin(Anchor.Top));
        titles.With([shortTitle, longTitle]);

        Assert.True(longTitle.FittedFontSize < longTitle.FontSize);
        Assert.Equal((longTitle.FittedFontSize, alone.FontSize), (shortTitle.FittedFontSize, alone.FittedFontSize));

        longTitle.Text = "Combo";
        Assert.Equal((44f, 44f), (shortTitle.FittedFontSize, longTitle.FittedFontSize));
    }

    /// <summary>
    /// The card is 200 high at half scale, 100 on the screen; under the new parent's double scale
    /// it would be 400 unless the move makes up for it. The row must not line it up anew either.
    /// </summary>
    [Fact]
    public void A_node_can_change_parents_without_moving_on_the_screen()
    {
        var card = Show(new Column(0, new Node().Height(300)).Width(500).Scaled(0.5f)).Add(new Node().Height(200));
        var before = card.WorldBounds;

        card.SetParent(Show(new Row().Size(300).At(200, 900).Scaled(2)), keepWorldPlacement: true);

        Assert.Equal(before, card.WorldBounds);
    }
}
