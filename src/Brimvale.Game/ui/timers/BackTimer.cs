/// <summary>A count-down of its own that reads "1h.2m.5s.".</summary>
public class BackTimer(float fontSize = Theme.SmallSize) : View
{
    public float timeRemainig;
    public Label TimerText = null!;

    /// <summary>Starts over from so many seconds; the first is taken off at once.</summary>
    public void RunTimer(float timeLeft)
    {
        timeRemainig = timeLeft;
        StopAllRoutines();
        StartRoutine(CountDown());
    }

    protected override Node Layout() => Kit.Label("", fontSize).As(out TimerText);

    private Routine CountDown()
    {
        while (true)
        {
            timeRemainig = Math.Max(0, timeRemainig - 1);
            var left = (long)timeRemainig;
            TimerText.Text = $"{left / 3600}h.{left / 60 % 60}m.{left % 60}s.";
            if (timeRemainig <= 0)
            {
                yield break;
            }

            yield return Wait.Seconds(1);
        }
    }
}
