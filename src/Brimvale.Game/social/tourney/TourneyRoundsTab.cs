/// <summary>A tab that lists the battles of one round, or the player's own of all rounds. Two of them share the stepper.</summary>
public abstract class TourneyRoundsTab(Pages rounds) : TourneyTab
{
    public readonly Pages Pages = rounds;
    public Column GridParent = null!;

    /// <summary>Sets the stepper's range and then its value, which loads the page.</summary>
    protected abstract void SetUpRounds();

    protected override void OnShown()
    {
        Pages.onValueChanged.Set(Reload);
        Pages.Parent!.Active = true;
        SetUpRounds();
    }

    protected override void OnHidden()
    {
        Pages.Parent!.Active = false;
        GridParent.DestroyChildren();
    }

    /// <summary>Loads the chosen group's season anew, and makes a row for each battle that is wanted.</summary>
    protected void Load(bool myOnly, Func<BattleResult, bool> wanted, Func<BattleResult, Node> rowOf)
    {
        GridParent.DestroyChildren();
        Season.UpdateScheduler(succeeded =>
        {
            if (!Active)
            {
                return;
            }

            // A season that is over has no round left to page through.
            Pages.Parent!.Active = !myOnly && Pages.minValue <= Pages.maxValue;
            if (succeeded)
            {
                GridParent.SetChildren(Season.Battles
                    .Where(battle => wanted(battle) && (myOnly ? TourneyManager.IsOwn(battle) : battle.Round == Pages.currentValue))
                    .Select(rowOf));
            }
        }, init: false);
    }
}
