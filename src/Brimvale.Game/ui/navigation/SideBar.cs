namespace Brimvale_Main.Scripts.GUI;

/// <summary>
/// A panel that slides in from an edge of its parent, with the buttons that open and close it. Given a <see cref="barID"/>, it
/// remembers whether the player left it open.
/// </summary>
public class SideBar : Node
{
    private const float Clearance = 20;

    public readonly Box panel;
    public readonly Button openButton, closeButton;
    public readonly Edge position;
    public string barID = "";
    public bool hideOnStart = true;
    public float tweenTime = 0.7f;

    /// <summary>Where the panel rests when it is shown, measured from its edge.</summary>
    public Vector2 _startPosition;

    private readonly Vector2 away;
    private bool moved;

    /// <summary>Makes a bar that covers its parent, with a panel of that thickness along one edge.</summary>
    public SideBar(Node content, Edge position = Edge.RIGHT, float thickness = 1100)
    {
        this.position = position;
        var (anchor, inwards, outwards) = position switch
        {
            Edge.TOP => (Anchor.Top, "down", "up"),
            Edge.BOTTOM => (Anchor.Bottom, "up", "down"),
            Edge.LEFT => (Anchor.Left, "right", "left"),
            _ => (Anchor.Right, "left", "right"),
        };
        var outward = (anchor - Anchor.Center) * 2;
        var along = (Vector2.One - Vector2.Abs(outward)) / 2;
        away = outward * (thickness + Clearance);
        this.Fill().Holding(
            Kit.Knob(inwards, size: 130).Pin(anchor, -outward.X * 16, -outward.Y * 16).As(out openButton),
            new Box(Theme.Window, new Box(Theme.InnerLine).Fill().Margin(26), content,
                    Kit.Knob(outwards, size: 130).On(Anchor.BottomRight - anchor, -outward.X * 10, -outward.Y * 10).As(out closeButton))
                .Padding(64).Anchored(anchor - along, anchor + along).Pivot(anchor).Solid().As(out panel));
        (panel.Width, panel.Height) = outward.X == 0 ? ((float?)null, (float?)thickness) : (thickness, null);
        openButton.Clicked.Add(() => Choose(open: true));
        closeButton.Clicked.Add(() => Choose(open: false));
    }

    public enum Edge { TOP, BOTTOM, LEFT, RIGHT }

    private string Preference => "SideBar " + barID;

    public void ShowPanel()
    {
        (panel.Active, openButton.Active) = (true, false);
        BringToFront();
        Slide(_startPosition);
    }

    public void HidePanel(bool hideAlsoOpenButton) =>
        Slide(_startPosition + away).OnComplete(() => (openButton.Active, panel.Active) = (!hideAlsoOpenButton, false));

    protected override void OnWake()
    {
        Log.Info($"Ancored X= {_startPosition.X}  Y= {_startPosition.Y}");
        if (!moved)
        {
            (panel.Position, openButton.Active) = (hideOnStart ? _startPosition + away : _startPosition, hideOnStart);
        }
    }

    // A scene that has moved the bar before its start knows better than the preference.
    protected override void OnStart()
    {
        if (!moved)
        {
            var open = !(hideOnStart && string.IsNullOrWhiteSpace(barID)) && Stage.Preferences.GetInt(Preference) > 0;
            (panel.Position, panel.Active, openButton.Active) = (open ? _startPosition : _startPosition + away, open, !open);
        }
    }

    private void Choose(bool open)
    {
        if (!string.IsNullOrWhiteSpace(barID))
        {
            Stage.Preferences.Store(Preference, open ? 1 : 0);
        }

        if (open)
        {
            ShowPanel();
        }
        else
        {
            HidePanel(false);
        }
    }

    private Tween Slide(Vector2 to)
    {
        moved = true;
        panel.KillTweens();
        return panel.MoveTo(to, tweenTime).Eased(Ease.OutCubic);
    }
}
