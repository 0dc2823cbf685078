/// <summary>One tab of the tourney. It takes over the apply button while it is on show, and stays as it is under a replay.</summary>
public abstract class TourneyTab : View
{
    private bool isOnShow;

    /// <summary>The division and group that the tab shows, once it has been shown.</summary>
    private (int Division, int Group)? shownFor;

    protected static TourneyManager Season => TourneyManager.Instance;

    /// <summary>What the apply button does.</summary>
    protected abstract void Reload();

    protected virtual void OnShown()
    {
    }

    protected virtual void OnHidden()
    {
    }

    protected sealed override void OnEnable()
    {
        if (!isOnShow)
        {
            isOnShow = true;
            Season.dropdowns.selectButton.Clicked.Set(Apply);

            // A choice made on another tab holds here too.
            if (shownFor is { } shown && shown != Choice)
            {
                Apply();
            }

            shownFor ??= Choice;
            OnShown();
        }
    }

    private static (int, int) Choice => (Season.dropdowns.CurrentDivision, Season.dropdowns.CurrentGroup);

    private void Apply()
    {
        shownFor = Choice;
        Reload();
    }

    // A replay hides the whole canvas, and leaves the tab itself active.
    protected sealed override void OnDisable()
    {
        if (!Active)
        {
            isOnShow = false;
            OnHidden();
        }
    }
}
