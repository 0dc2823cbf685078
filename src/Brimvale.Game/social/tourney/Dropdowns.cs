/// <summary>
/// The choice of a division and one of its groups. A pick applies at once, as a finger expects, through the apply button, which
/// stays out of sight.
/// </summary>
public sealed class Dropdowns : View
{
    // The counts come from the server, and each division doubles the groups.
    private const int MostDivisions = 16, MostGroups = 1024;

    public Dropdown Division = null!, Group = null!;

    private bool filling;

    /// <summary>The tab on show gives it its action.</summary>
    public Button selectButton = null!;

    /// <summary>Counted from 1.</summary>
    public int CurrentDivision { get => Division.Value + 1; set => Division.Value = Math.Max(1, value) - 1; }

    /// <summary>Counted from 1.</summary>
    public int CurrentGroup { get => Group.Value + 1; set => Group.Value = Math.Max(1, value) - 1; }

    /// <summary>The options "1" to <paramref name="last"/>.</summary>
    public static List<string> Numbers(int last) => [.. Enumerable.Range(1, Math.Max(0, last)).Select(number => Amounts.Plain(number))];

    /// <summary>Fills both lists and chooses the given division and group. From then on a choice shows itself, as the apply button does.</summary>
    public void DropdownFulfill(int division, int group)
    {
        filling = true;
        Division.Options = Numbers(Math.Min(TourneyManager.Instance.LastDivision, MostDivisions));
        Division.Changed.Set(index =>
        {
            RefillGroups(index);
            Apply();
        });
        Group.Changed.Set(_ => Apply());
        CurrentDivision = division;
        RefillGroups(Division.Value);
        CurrentGroup = group;
        filling = false;
    }

    protected override Node Layout() => Kit.Row(20,
        Kit.Column(6, Kit.Caption("Division").Left(), Kit.Dropdown().As(out Division)).Grow(),
        Kit.Column(6, Kit.Caption("Group").Left(), Kit.Dropdown().As(out Group)).Grow(),
        Kit.SmallButton("Show", tone: Tone.Blue).Hidden().As(out selectButton));

    private void Apply()
    {
        if (!filling)
        {
            selectButton.Click();
        }
    }

    private void RefillGroups(int divisionIndex)
    {
        var groups = divisionIndex < Division.Options.Count - 1 ? 1 << divisionIndex : TourneyManager.Instance.LastGroup;
        Group.Options = Numbers(Math.Min(groups, MostGroups));
        Group.SetSilently(0);
    }
}
