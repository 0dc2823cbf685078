using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Brimvale.Engine;

/// <summary>What an input field takes.</summary>
public enum InputKind { SingleLine, MultiLine, Password }

/// <summary>A box that the player types in, with a caret, a selection, the clipboard and composed characters. Its text is always literal.</summary>
public partial class InputField : Box, IKeyboardHandler
{
    private string text = "";
    private string composing = "";
    private int anchor;
    private int caret;

    /// <summary>Makes an empty field.</summary>
    public InputField(BoxStyle style, InputKind kind = InputKind.SingleLine) : base(style)
    {
        (Kind, CatchesPointer) = (kind, true);
        Placeholder = Add(new Label { TextAlign = IsMultiLine ? Anchor.TopLeft : Anchor.Left, Wraps = IsMultiLine });
        sheet = Add(new Sheet(this));
    }

    /// <summary>What it takes.</summary>
    public InputKind Kind { get; }

    /// <summary>The hint that shows while it is empty.</summary>
    public Label Placeholder { get; }

    /// <summary>The most characters it holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Raised with the new text, whether the player or code changed it.</summary>
    public Signal<string> Changed { get; } = new();

    /// <summary>Raised with the text when Enter is pressed in a single line. The field keeps the keyboard.</summary>
    public Signal<string> Submitted { get; } = new();

    /// <summary>Raised with the text when the field loses the keyboard, or after Enter in a single line.</summary>
    public Signal<string> EditEnded { get; } = new();

    /// <summary>The text. Setting it puts the caret at its end.</summary>
    [AllowNull]
    public string Text
    {
        get => text;
        set => Replace(0, text.Length, value ?? "");
    }

    /// <summary>The selected part of the text.</summary>
    public string SelectedText => text[SelectionStart..SelectionEnd];

    /// <summary>Whether it has the keyboard.</summary>
    public bool IsFocused => Stage.Input.Focus == this;

    private bool IsMultiLine => Kind == InputKind.MultiLine;

    private int SelectionStart => Math.Min(anchor, caret);

    private int SelectionEnd => Math.Max(anchor, caret);

    /// <summary>Takes the keyboard.</summary>
    public void Focus() => Stage.Input.Focus = this;

    void IKeyboardHandler.OnFocus(bool focused)
    {
        composing = "";
        MoveCaret(caret, select: false);
        if (!focused && !IsDestroyed)
        {
            EditEnded.Raise(text);
        }
    }

    void IKeyboardHandler.OnText(string typed) => Replace(SelectionStart, SelectionEnd, typed);

    void IKeyboardHandler.OnCompose(string draft)
    {
        if (draft.Length > 0)
        {
            Replace(SelectionStart, SelectionEnd, "");
        }

        composing = Clean(draft);
        Refresh();
    }

    void IKeyboardHandler.OnKey(Key key, bool shift)
    {
        // While an input method composes, the keys are its own.
        if (composing.Length > 0)
        {
            return;
        }

        var selected = anchor != caret;
        switch (key)
        {
            case Key.Left: MoveCaret(selected && !shift ? SelectionStart : Before(caret), shift); break;
            case Key.Right: MoveCaret(selected && !shift ? SelectionEnd : Behind(caret), shift); break;
            case Key.Up: MoveCaret(IndexBeside(lines: -1), shift); break;
            case Key.Down: MoveCaret(IndexBeside(lines: 1), shift); break;
            case Key.Home: MoveCaret(IndexBeside(x: 0), shift); break;
            case Key.End: MoveCaret(IndexBeside(x: 1e5f), shift); break;
            case Key.Backspace: Replace(selected ? SelectionStart : Before(caret), SelectionEnd, ""); break;
            case Key.Delete: Replace(SelectionStart, selected ? SelectionEnd : Behind(caret), ""); break;
            case Key.Enter when IsMultiLine: Replace(SelectionStart, SelectionEnd, "\n"); break;
            case Key.Enter: Submit(); break;
            case Key.Tab: FocusNeighbour(shift ? -1 : 1); break;
            case Key.Escape: Stage.Input.Focus = null; break;
            case Key.SelectAll: SelectAll(); break;
            case Key.Copy or Key.Cut when selected && Kind != InputKind.Password: Copy(cut: key == Key.Cut); break;
            case Key.Paste: Replace(SelectionStart, SelectionEnd, Stage.TryGet<IPlatform>()?.Clipboard ?? ""); break;
        }
    }

    /// <summary>The longest beginning of a text, in whole characters as the player sees them, that fits a length.</summary>
    private static string Cut(string value, int length) =>
        value.Length <= length ? value : value[..StringInfo.ParseCombiningCharacters(value).LastOrDefault(start => start <= length)];

    private string Clean(string value) =>
        string.Concat(value.ReplaceLineEndings(IsMultiLine ? "\n" : " ").Replace('\t', ' ').Where(static c => c == '\n' || !char.IsControl(c)));

    private int Before(int index) => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < index);

    private int Behind(int index) => index + StringInfo.GetNextTextElementLength(text, index);

    private void Replace(int start, int end, string inserted)
    {
        inserted = Cut(Clean(inserted), CharacterLimit > 0 ? CharacterLimit - text.Length + end - start : int.MaxValue);
        (var before, text, composing) = (text, text[..start] + inserted + text[end..], "");
        MoveCaret(start + inserted.Length, select: false);
        if (text != before)
        {
            Changed.Raise(text);
        }
    }

    private void MoveCaret(int index, bool select)
    {
        (caret, anchor) = (index, select ? anchor : index);
        Refresh();
    }

    private void SelectAll()
    {
        anchor = 0;
        MoveCaret(text.Length, select: true);
    }

    private void Submit()
    {
        Submitted.Raise(text);
        EditEnded.Raise(text);
    }

    private void Copy(bool cut)
    {
        Stage.TryGet<IPlatform>()?.Clipboard = SelectedText;
        if (cut)
        {
            Replace(SelectionStart, SelectionEnd, "");
        }
    }

    // Only fields that a finger could reach count, so Tab never leaves the popup on top.
    private void FocusNeighbour(int step)
    {
        var fields = Stage.Root.FindAll<InputField>().FindAll(it => it == this || (it.AcceptsInput && Stage.Input.NodeAt(it.WorldPosition) == it));
        var next = fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count];
        next.Focus();
        next.SelectAll();
    }
}
