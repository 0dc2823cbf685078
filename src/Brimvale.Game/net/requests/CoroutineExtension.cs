/// <summary>Named groups of routines that run side by side. A name is shared by everybody who uses it.</summary>
public static class CoroutineExtension
{
    /// <summary>The group in which a scene's data is loaded.</summary>
    public const string LoadingScene = "Loading Scene";

    /// <summary>How many routines of each group are still running.</summary>
    public static Dictionary<string, int> Runners => Stage.Current.Single(() => new Groups());

    /// <summary>Starts the routine as a member of a group. It counts as finished however it ends, also by an error or with its parent.</summary>
    public static void ParallelCoroutinesGroup(this Routine routine, Behaviour parent, string groupName)
    {
        parent.StartRoutine(Counted(Runners));

        Routine Counted(Dictionary<string, int> runners)
        {
            runners[groupName] = runners.GetValueOrDefault(groupName) + 1;
            try
            {
                yield return Wait.For(routine);
            }
            finally
            {
                runners[groupName]--;
            }
        }
    }

    public static bool GroupProcessing(string groupName) => Runners.GetValueOrDefault(groupName) > 0;

    /// <summary>Starts the routines as members of a group, and calls back with true as soon as the group has none running.</summary>
    public static Routine RunGroup(IEnumerable<Routine> routines, Behaviour parent, string groupName, Action<bool> callback)
    {
        foreach (var routine in routines)
        {
            routine.ParallelCoroutinesGroup(parent, groupName);
        }

        while (GroupProcessing(groupName))
        {
            yield return Wait.Frame;
        }

        callback(true);
    }

    private sealed class Groups : Dictionary<string, int>;
}
