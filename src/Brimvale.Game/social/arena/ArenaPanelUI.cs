/// <summary>One arena of the list: its picture, name, time left, participants, and the player's place.</summary>
public sealed class ArenaPanelUI : View
{
    public ArenaRuntime Arena = null!;
    public Image Background = null!, Icon = null!;
    public Button Button = null!, PreviewButton = null!;
    public Label Counter = null!, Name = null!, Description = null!;
    /// <summary>
    /// The new modifier hides a member of the same name in the base class.
    /// </summary>
    public new Label Place = null!;
    public TimerUI Time = null!;

    /// <summary>Marks an arena that the player has not opened yet.</summary>
    public Node bower = null!;

    private Box highlight = null!;

    public bool IsSelected { get => highlight.Active; set => highlight.Active = value; }

    public void PopulateWithInfo(ArenaRuntime arena)
    {
        (Arena, Name.Text, Description.Text) = (arena, arena.ArenaName, arena.ArenaDescription);
        Time.PopulateWithInfo(arena.RemainingTime, false);
        Counter.Text = Amounts.Grouped(arena.ArenaMembersCount);
        var (picture, material) = GameController.graphics.GetArenaImageUI(arena.ArenaIconImage);
        // An arena with no picture keeps the present sprite but still takes the returned material.
        Background.Show((picture ?? Background.Sprite, material));
        // For a player who does not take part, Place keeps the "-" that Layout put there.
        if (arena.PlayerState.Participate)
        {
            Place.Text = Amounts.Grouped(arena.PlayerState.Place.effectiveValue);
        }

        Icon.ShowIcon(arena.BattleForItem);
        // A fresh panel starts unselected; ArenaMainManager.SetActiveArena sets the mark later.
        IsSelected = false;
    }

    /// <summary>Marks the panel by its name as well as by its rim.</summary>
    public void SetSelected(bool enabled)
    {
        (highlight.Active, Name.Alpha) = (enabled, 0.6f);
        // Built from Arena.ArenaName each time, so unselecting restores the exact spelling: "Frost
        // Pit" becomes "FROST PIT" and then "Frost Pit" again. Needs the Arena that
        // PopulateWithInfo sets.
        Name.Text = enabled ? Arena.ArenaName.ToUpperInvariant() : Arena.ArenaName;
        Name.ScaleTo(enabled ? 1.1f : 1, 0.4f);
    }

    /// <summary>
    /// The whole card is one button. The highlight, the info knob and the badge are siblings placed
    /// after it, not children of its box, so the box's rounded clipping does not apply to them and
    /// the knob keeps an action of its own.
    /// </summary>
    protected override Node Layout() => Kit.Stack(
        Kit.Tappable(null,
            new Box(Theme.Panel,
                Kit.Column(0,
                    Kit.Stack(
                        Kit.Background().As(out Background),
                        new Box(Theme.Shadowed).Height(190).Aligned(y: Align.End),
                        TimerUI.Pill().Pin(Anchor.TopLeft, 24, 24).As(out Time),
                        Kit.Row(16,
                            Kit.Title().Left().Grow().As(out Name),
                            Kit.Pill(Kit.Icon("people", 56), Kit.Label().As(out Counter)),
                            Kit.Pill(Kit.Icon("cup", 56), Kit.Label().Showing("-").As(out Place))).Padding(32, 16).Aligned(y: Align.End))
                        .Height(470),
                    Kit.Row(Kit.Body("", Theme.SmallSize).Left().Grow().As(out Description), Kit.Icon(104).As(out Icon)).Padding(32, 20))
                .Clipped(26),
                new Box(Theme.Rim(Tone.Gold, 26, 5)))).As(out Button),
        Icons.Highlight().As(out highlight),
        Kit.Knob("info", size: Theme.TapSize).Pin(Anchor.TopRight, -28, 28).As(out PreviewButton),
        Kit.Badge("!").On(Anchor.TopRight, -22, 24).Hidden().As(out bower));
}
