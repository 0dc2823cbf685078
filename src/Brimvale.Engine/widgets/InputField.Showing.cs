/*
 * Lays the text out in a CaretMap, whose positions across are in font sizes, and turns them into
 * pixels and pointer positions into indices. Edits and caret moves end in Refresh, which only
 * invalidates the sheet's layout. The next layout runs Sheet.ArrangeContent: MapFor supplies the
 * map, Scroll settles the offset, and then the labels are placed. The sheet's OnDraw marks the
 * selection and caret from that same map and offset, so both must be settled before it draws.
 */
namespace Brimvale.Engine;

// How the field shows its text, and how the pointer finds places in it.
public partial class InputField : IPressHandler, IDragHandler, IWheelHandler
{
    private const float CaretWidth = 4;
    private const double DoubleClickSeconds = 0.35;

    private readonly Sheet sheet;
    /// <summary>
    /// The last map with the text and width it was made for. Width is in font sizes, so a single
    /// line keeps its map when FontSize changes.
    /// </summary>
    private (string Text, float Width, CaretMap Map)? shown;
    private Vector2 scroll;
    private bool followCaret;
    private double movedAt;
    /// <summary>
    /// Negative infinity makes the first press infinitely late, so it can't count as a double
    /// click.
    /// </summary>
    private (double Time, int Index) lastPress = (double.NegativeInfinity, 0);

    /// <summary>The size of the letters.</summary>
    public float FontSize { get; set => SetLayout(ref field, value); } = 44;

    /// <summary>The colour of the letters.</summary>
    public SKColor TextColor { get; set => SetLayout(ref field, value); } = SKColors.White;

    /// <summary>The colour of the caret, the selection and the rim while it has the keyboard.</summary>
    public SKColor Accent { get; set; } = SKColors.White;

    private float LineHeight => FontSize * TextLayout.LineHeight;

    /// <summary>
    /// The draft is shown inserted at the caret, so the visible caret stands behind it.
    /// </summary>
    private int ShownCaret => caret + composing.Length;

    private CaretMap Map
    {
        get
        {
            // An edit only invalidates the layout, so without this the map could still describe
            // the old text.
            LayOutNow();
            return shown?.Map ?? new CaretMap("", 0);
        }
    }

    void IPressHandler.OnPointerDown(Input input)
    {
        var index = IndexAt(input.Position);
        if (Stage.Time - lastPress.Time < DoubleClickSeconds && index == lastPress.Index)
        {
            SelectAll();
        }
        else
        {
            MoveCaret(index, select: false);
        }

        lastPress = (Stage.Time, index);
    }

    /// <summary>
    /// A single line takes only mostly sideways drags: (5, 3) is wanted, (3, 5) is not.
    /// </summary>
    bool IDragHandler.WantsDrag(Vector2 direction) => IsMultiLine || Math.Abs(direction.X) > Math.Abs(direction.Y);

    void IDragHandler.OnDrag(Input input, Vector2 delta) => MoveCaret(IndexAt(input.Position), select: true);

    void IWheelHandler.OnWheel(float notches)
    {
        // Unbounded here; Scroll clamps it during layout. As followCaret stays unset, the view may
        // leave the caret behind.
        scroll.Y -= notches * LineHeight;
        sheet.InvalidateLayout();
    }

    /// <inheritdoc/>
    protected override void AddLook(ref HashCode look)
    {
        base.AddLook(ref look);
        look.Add(Interactable);
        look.Add(IsFocused);
        look.Add(Accent);
    }

    /// <inheritdoc/>
    protected override void OnDraw(Painter painter)
    {
        painter.State.Shade = Interactable ? painter.State.Shade : Shade.Grey;
        base.OnDraw(painter);
        if (IsFocused)
        {
            var rim = Math.Max(Style.BorderWidth, 2);
            painter.Canvas.DrawRoundRect(rim / 2, rim / 2, Size.X - rim, Size.Y - rim, Style.Radius, Style.Radius, painter.Stroke(Accent, rim));
        }
    }

    private void Refresh()
    {
        (movedAt, followCaret) = (Stage.Time, true);
        Placeholder.Active = text.Length + composing.Length == 0;
        sheet.InvalidateLayout();
    }

    private int IndexAt(Vector2 world)
    {
        var point = sheet.ToLocal(world) + scroll;
        // The map also covers the draft, so its index can exceed the text's length. Floor puts a
        // point half a line above the text on line -1, where a cast would give 0.
        return Math.Min(text.Length, Map.IndexAt((int)MathF.Floor(point.Y / LineHeight), point.X / FontSize));
    }

    private int IndexBeside(int lines = 0, float? x = null)
    {
        var place = Map.PlaceOf(caret);
        return Map.IndexAt(place.Line + lines, x ?? place.X);
    }

    private CaretMap MapFor(float room)
    {
        // One bullet for each char, so indices in the map stay indices in the text.
        var visible = Kind == InputKind.Password ? new string('•', text.Length + composing.Length) : text.Insert(caret, composing);
        var width = IsMultiLine ? (room - CaretWidth) / FontSize : float.PositiveInfinity;
        if (shown is not { } known || known.Text != visible || known.Width != width)
        {
            shown = known = (visible, width, new CaretMap(visible, width));
        }

        return known.Map;
    }

    private void Scroll(CaretMap map, Vector2 room)
    {
        var (line, x) = map.PlaceOf(ShownCaret);
        var at = new Vector2(x * FontSize, line * LineHeight);
        if (followCaret)
        {
            // Moves just far enough to show the caret. With room 200, scroll 0 and the caret at
            // 300, Min keeps 0 and Max gives 300 + 4 - 200 = 104. Without focus it returns to the
            // start.
            scroll = IsFocused ? Vector2.Max(Vector2.Min(scroll, at), at + new Vector2(CaretWidth, LineHeight) - room) : default;
            followCaret = false;
        }

        var spare = new Vector2(map.Lines[0].Width * FontSize + CaretWidth, map.Lines.Count * LineHeight) - room;
        // Several lines scroll only down, one line only sideways. One line is centred by half its
        // spare height: 50 in a room of 80 gives -15, which places the label 15 lower.
        scroll = IsMultiLine
            ? new Vector2(0, Math.Clamp(scroll.Y, 0, Math.Max(0, spare.Y)))
            : new Vector2(Math.Clamp(scroll.X, 0, Math.Max(0, spare.X)), spare.Y / 2);
    }

    /// <summary>The window onto the lines, each of which is a label.</summary>
    private sealed class Sheet : Node
    {
        private readonly InputField input;

        public Sheet(InputField input) => (this.input, ClipRadius) = (input, 0);

        protected override Vector2 MeasureContent(float room) => new(0, input.LineHeight);

        protected override void ArrangeContent(Vector2 origin, Vector2 room)
        {
            var map = input.MapFor(room.X);
            input.Scroll(map, room);
            while (Children.Count > map.Lines.Count)
            {
                Children[^1].Destroy();
            }

            for (var i = 0; i < map.Lines.Count; i++)
            {
                var (_, words, width) = map.Lines[i];
                // Labels are reused by line number, so the sheet may hold no other kind of child.
                var label = i < Children.Count ? (Label)Children[i] : Add(new Label { TextAlign = Anchor.Left });
                (label.Text, label.FontSize, label.Color) = (words, input.FontSize, input.TextColor);
                // A label drops the spaces that begin a line.
                var indent = (words.Length - words.TrimStart(' ').Length) * Fonts.Shape(" ", bold: false).Width * input.FontSize;
                label.Arrange(new Vector2(indent, i * input.LineHeight) - input.scroll, new Vector2((width + 2) * input.FontSize, input.LineHeight));
            }
        }

        protected override SKRect InkBounds => SKRect.Create(Size.X, Size.Y);

        protected override void AddLook(ref HashCode look)
        {
            // The caret blinks while the field has the keyboard.
            look.Add(input.IsFocused);
            if (input.IsFocused)
            {
                look.Add(input.caret);
                look.Add(input.anchor);
                look.Add(input.composing);
                look.Add(input.scroll);
                // Must match the test in OnDraw, so that the look changes as the caret comes and
                // goes.
                look.Add((Stage.Time - input.movedAt) % 1 < 0.6);
            }
        }

        /// <inheritdoc/>
        protected override void OnDraw(Painter painter)
        {
            if (!input.IsFocused || input.shown?.Map is not { } map)
            {
                return;
            }

            var (from, to) = input.composing.Length > 0 ? (input.caret, input.ShownCaret) : (input.SelectionStart, input.SelectionEnd);
            var (first, last) = (map.PlaceOf(from), map.PlaceOf(to));
            for (var line = first.Line; line <= last.Line && from < to; line++)
            {
                var (left, right) = (line == first.Line ? first.X : 0, line == last.Line ? last.X : map.Lines[line].Width);
                Mark(painter, line, left, (right - left) * input.FontSize, input.Accent.WithAlpha(90));
            }

            if ((Stage.Time - input.movedAt) % 1 < 0.6)
            {
                var (line, x) = map.PlaceOf(input.ShownCaret);
                Mark(painter, line, x, CaretWidth, input.Accent);
            }
        }

        /// <summary>
        /// Here x is in font sizes but width is in pixels.
        /// </summary>
        private void Mark(Painter painter, int line, float x, float width, SKColor color) => painter.Canvas.DrawRect(
            x * input.FontSize - input.scroll.X, line * input.LineHeight - input.scroll.Y, width, input.LineHeight, painter.Fill(color));
    }
}
