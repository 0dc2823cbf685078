namespace Brimvale_Main;

/// <summary>A count-down in words. It is hidden until it has a timer, and again at the end unless it is to say "EXPIRED".</summary>
/// <param name="look">A label, or anything whose first label is to hold the time.</param>
public class TimerUI(Node look) : View
{
    /// <summary>Raised at every tick, after the text is written.</summary>
    public readonly Signal onValueChangedDelegate = new();

    /// <summary>Raised once, at zero. Made anew whenever a timer is bound, so listen after binding.</summary>
    public Signal onTimeEnd = new();

    public Label TextField = null!;

    /// <summary>The translation key of what stands before the time.</summary>
    public string prefix = "";

    public bool showIfExpired;

    private TimerRuntime? bound;
    private bool hidItself;

    /// <summary>Makes the time alone.</summary>
    public TimerUI(float fontSize = Theme.SmallSize) : this(Kit.Label("", fontSize))
    {
    }

    /// <summary>The bound timer, or the one that has replaced it.</summary>
    public TimerRuntime? Timer => bound?.Live;

    /// <summary>Makes the time beside a clock in a dark capsule.</summary>
    public static TimerUI Pill(string prefix = "") =>
        new TimerUI(Kit.Pill(Kit.Icon("clock", 52), Kit.Label("", Theme.SmallSize))) { prefix = prefix }.Hug();

    /// <summary>A duration in its two largest units.</summary>
    public static string InWords(long left)
    {
        var (days, hours, minutes, seconds) = (left / 86400, left / 3600 % 24, left / 60 % 60, left % 60);
        return days > 0 ? $"{days}D : {hours}H" : hours > 0 ? $"{hours}H : {minutes}M" : $"{minutes}M : {seconds}";
    }

    public void PopulateWithInfo(TimerRuntime? timer, bool showIfExpired = false)
    {
        if (timer == null)
        {
            return;
        }

        bound?.onValueChanged.Remove(RefreshTimer);
        (bound, this.showIfExpired, onTimeEnd) = (timer.Live, showIfExpired, new Signal());
        bound.onValueChanged.Add(this, RefreshTimer);
        CurrentTimeInText(showIfExpired);
        Active = bound.TimeRemain > 0 || showIfExpired;
        hidItself = !Active;
    }

    public void CurrentTimeInText(bool showIfExpired)
    {
        var left = Timer?.TimeRemain ?? 0;
        if (showIfExpired && left <= 0)
        {
            TextField.Text = GameController.GetTranslate("EXPIRED");
            return;
        }

        var time = InWords(left);
        TextField.Text = string.IsNullOrWhiteSpace(prefix) ? time : $"{GameController.GetTranslate(prefix)} {time}";
    }

    public void RefreshTimer(long oldValue, long newValue)
    {
        bound = Timer;
        var ending = onTimeEnd;
        CurrentTimeInText(showIfExpired);
        if (newValue > 0 && hidItself)
        {
            (Active, hidItself) = (true, false);
        }
        else if (newValue <= 0 && Active && !showIfExpired)
        {
            (Active, hidItself) = (false, true);
        }

        onValueChangedDelegate.Raise();
        if (newValue <= 0)
        {
            ending.Raise();
            ending.RemoveAll();
        }
    }

    protected override Node Layout() => look.TextAs(out TextField);

    protected override void OnEnable() => Active = bound != null;

    // A replacement that has already run out never ticks, so it has to be noticed.
    protected override void OnUpdate()
    {
        if (bound != null && Timer is { } live && live != bound)
        {
            var wasRunning = bound.TimeRemain > 0;
            bound = live;
            CurrentTimeInText(showIfExpired);
            if (wasRunning && live.TimeRemain <= 0)
            {
                RefreshTimer(0, 0);
            }
        }
    }
}
