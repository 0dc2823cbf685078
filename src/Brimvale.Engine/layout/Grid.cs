/*
 * Cuts the children in flow into rows of Columns and gives every cell one width. Measuring and
 * arranging both derive that width from the room and walk the same rows, so they agree on heights
 * when the width is the same.
 */
namespace Brimvale.Engine;

/// <summary>Lays its children out in equal columns, each row as tall as its tallest child.</summary>
public class Grid(int columns, float gap = 0, params Node?[] children) : Node(children)
{
    /// <summary>The number of columns.</summary>
    public int Columns { get; set => SetLayout(ref field, Math.Max(1, value)); } = Math.Max(1, columns);

    /// <summary>Where a row that is not full sits.</summary>
    public Align Justify { get; set => SetLayout(ref field, value); }

    /// <inheritdoc/>
    protected override bool CullsChildren => true;

    /// <inheritdoc/>
    protected override Vector2 MeasureContent(float room)
    {
        var (cell, widest, height) = (CellWidth(room), 0f, 0f);
        foreach (var row in Rows())
        {
            widest = Math.Max(widest, row.Max(child => child.Measure(cell).X));
            height += row.Max(child => child.Measure(cell).Y) + gap;
        }

        // Unbounded room makes the widest child set the cell: 3 columns of 100 with gaps of 10
        // give 320. Without rows the height would be minus one gap, hence the floor at 0.
        return new Vector2(float.IsFinite(room) ? room : (widest + gap) * Columns - gap, Math.Max(0, height - gap));
    }

    /// <inheritdoc/>
    protected override void ArrangeContent(Vector2 origin, Vector2 room)
    {
        var cell = CellWidth(room.X);
        foreach (var row in Rows())
        {
            var height = row.Max(child => child.Measure(cell).Y);
            // One child in 3 columns, centred, is indented by (3 - 1) * 0.5 = 1 column; a full row
            // by 0.
            var indent = (Columns - row.Length) * Justify.Share();
            for (var i = 0; i < row.Length; i++)
            {
                row[i].Place(origin + new Vector2((indent + i) * (cell + gap), 0), new Vector2(cell, height));
            }

            origin.Y += height + gap;
        }
    }

    /// <summary>
    /// Adding one gap pairs each column with a gap: (320 + 10) / 3 - 10 = 100.
    /// </summary>
    private float CellWidth(float room) => Math.Max(0, (room + gap) / Columns - gap);

    private IEnumerable<Node[]> Rows() => Children.Where(InFlow).Chunk(Columns);
}
