/// <summary>One tab of the tourney. It takes over the apply button while it is on show, and stays as it is under a replay.</summary>
public abstract class TourneyTab : View
{
    private bool isOnShow;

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
            Season.dropdowns.selectButton.Clicked.Set(Reload);
            OnShown();
        }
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
