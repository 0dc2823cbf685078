/*
 * Drives the input field, slider, toggle and dropdown as a user would, with posted keys, text and
 * pointer strokes. Callbacks write short notes through `Note`, and `Expect` compares them in
 * order, so a missing, extra or misplaced event fails the test. `Field` and `Type` do the set-up
 * and typing for the text tests.
 */
namespace Brimvale.Tests.Engine;

public sealed class ControlTests : EngineTest
{
    private static readonly BoxStyle Plain = new(null);

    // A word in braces is a key; "+" before its name holds shift.
    [Theory]
    [InlineData("Hil|{Left}|{Left}|a|{End}|!", "Hail!")]
    [InlineData("a👍🏽e\u0301|{Backspace}|{Left}|{Delete}", "a")]
    [InlineData("Odin|{+Left}|{+Left}|{Cut}|{Home}|{Paste}|{Paste}", "ininOd")]
    [InlineData("one|{SelectAll}|a\r\nb\tc\0", "a b c")]
    [InlineData("1234567😉|89", "12345678")]
    [InlineData("12345678|{+Left}|xy", "1234567x")]
    [InlineData("{Backspace}|{Delete}|{Left}|{Right}|{Up}|{Down}|{Copy}", "")]
    public void A_field_is_edited_in_whole_characters_within_its_limit(string typed, string text)
    {
        var field = Field();
        // The limit counts a emoji such as 😉 as more than one: after seven digits it does not fit
        // and is dropped whole, then "8" fits and "9" does not. Pasted or typed line breaks and
        // tabs become single spaces, and the null character is dropped.
        field.CharacterLimit = 8;
        Type(typed);
        Assert.Equal(text, field.Text);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        var field = Field(InputKind.Password);
        // Cut must leave the selected text in place too, since removing it without a copy would
        // lose it.
        Type("runes|{SelectAll}|{Copy}|{Cut}");
        Assert.Equal(("runes", "•••••", ""), (field.Text, Shown(field), Stage.Get<IPlatform>().Clipboard));
    }

    [Fact]
    public void Composed_text_shows_but_counts_only_once_it_is_confirmed()
    {
        var field = Field();
        field.Changed.Add(Note);
        Stage.Input.PostComposition("ni");
        // Backspace while composing leaves the pending "ni" alone. The confirmed character then
        // replaces it and gives the one change noted.
        Type("{Backspace}");
        Assert.Equal(("", "ni"), (field.Text, Shown(field)));

        Type("你");
        Assert.Equal("你", Shown(field));
        Expect("你");
    }

    [Fact]
    public void Enter_submits_a_line_but_breaks_a_text_and_Tab_moves_between_them()
    {
        var letter = Field(InputKind.MultiLine).Offset(0, 600);
        // Made last, this field holds the focus, so typing starts here. Listeners are added
        // afterwards, so the focus lost by `letter` is not noted.
        var line = Field();
        foreach (var field in new[] { letter, line })
        {
            field.Submitted.Add(text => Note($"sent:{text}"));
            field.EditEnded.Add(text => Note($"ended:{text}"));
        }

        Type("a|{Enter}|{Tab}|b|{Enter}|c|{Up}|d");
        Swipe(new Vector2(1400, 2500));

        // Enter and the Tab after it together note "sent:a" and "ended:a" twice. In the letter, Up
        // moves from behind "c" to behind "b", where "d" lands, and the stroke elsewhere ends that
        // edit.
        Expect("sent:a ended:a ended:a ended:bd\nc");
    }

    [Fact]
    public void A_text_wraps_at_its_spaces_and_the_pointer_selects_across_lines()
    {
        var field = Field(InputKind.MultiLine);
        field.Text = "wanderer wanderer wanderer";
        Frames();
        Assert.Equal("wanderer /wanderer /wanderer", Shown(field));

        // The drag runs from the left edge to near the right edge of a lower line. The selection
        // keeps the space at the break between the two words but takes none after the second.
        Swipe(new(1, 80), new(299, 130));

        Assert.Equal("wanderer wanderer", field.SelectedText);
    }

    [Fact]
    public void A_slider_snaps_clamps_and_tells_only_of_changes()
    {
        var slider = Show(new Slider(new Node(), new Node(), new Node().Size(100)) { Max = 10, WholeNumbers = true }.Size(1100, 100).Pin(Anchor.TopLeft));
        slider.Changed.Add(value => Note($"{value}"));

        // The 100 wide handle leaves 1000 of travel, measured from 50. So 360 gives 3.1 and 390
        // gives 3.4, both 3 and noted once, and 1400 is held at 10. Lowering the maximum then
        // pulls the value to 4 with a note, while the silent set gives none.
        Swipe(new(360, 50), new(390, 50), new(1400, 900));
        slider.Max = 4;
        slider.SetSilently(1);

        Expect("3 10 4");
    }

    [Fact]
    public void A_toggle_has_flipped_by_the_time_its_actions_run()
    {
        var mark = new Node();
        var toggle = Show(new Toggle(mark, mark));
        toggle.Clicked.Add(() => Note($"{toggle.IsOn}"));
        Tap(toggle);
        Tap(toggle);
        Expect("True False");
    }

    [Fact]
    public void A_dropdown_unfolds_on_screen_and_folds_on_a_choice_a_miss_or_its_end()
    {
        var dropdown = Show(new Dropdown(new Label(), Plain, (text, _) => new Label(text).Height(110)) { Options = ["1", "2", "3"] });
        dropdown.Size(300, 110).Pin(Anchor.Bottom).Changed.Add(index => Note($"{index}:{dropdown.Caption.Text}"));
        Tap(dropdown);
        var last = Stage.Root.FindNamed("Option 3")!;
        // Y grows downwards, so the list has to open above a dropdown that sits at the bottom of
        // the screen.
        Assert.True(last.WorldBounds.Bottom < dropdown.WorldBounds.Top);
        Tap(last);
        Tap(dropdown);
        // A press in the far corner misses the list and folds it without a choice, so no second
        // note appears.
        Swipe(new Vector2(5));
        Assert.False(dropdown.IsOpen);
        Expect("2:3");

        // The open list hangs under `Stage.Persistent`, outside the dropdown, and has to go when
        // its owner is destroyed.
        Tap(dropdown);
        dropdown.Destroy();
        Assert.Empty(Stage.Persistent.Children);
    }

    /// <summary>
    /// Each wrapped line is a label of its own, so the slashes mark where lines break.
    /// </summary>
    private static string Shown(InputField field) =>
        string.Join('/', field.FindAll<Label>().Where(label => label != field.Placeholder).Select(label => label.Text));

    private InputField Field(InputKind kind = InputKind.SingleLine)
    {
        // Every call installs a new platform, so the clipboard starts empty.
        Stage.Set<IPlatform>(new ClipboardOnly());
        var field = Show(new InputField(Plain, kind).Size(300, 400).Pin(Anchor.TopLeft));
        field.Focus();
        return field;
    }

    private void Type(string steps)
    {
        foreach (var step in steps.Split('|'))
        {
            // An empty step would fail at this index, so `steps` must not contain two bars in a
            // row. Frames are played once, after the last step.
            if (step[0] == '{')
            {
                Stage.Input.PostKey(Enum.Parse<Key>(step.Trim('{', '+', '}')), shift: step[1] == '+');
            }
            else
            {
                Stage.Input.PostText(step);
            }
        }

        Frames();
    }

    private sealed class ClipboardOnly : IPlatform
    {
        public string Clipboard { get; set; } = "";

        public string SystemLanguage => "en";

        public string TimeZone => "";

        public string GraphicsInterface => "Memory";

        public void KeepAwake() { }

        public void Browse(Uri address) { }

        public void Quit() { }
    }
}
