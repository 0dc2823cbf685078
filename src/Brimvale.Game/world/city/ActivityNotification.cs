/// <summary>Which arenas, or which summon offers, the player has not looked at yet. It is kept on the device.</summary>
public class ActivityNotification
{
    public const string Folder = "notifications", Arenas = "arenas", Summons = "summons";

    /// <summary>Every id that the server listed at the last refresh.</summary>
    public List<int> allActivityUnits = [];

    /// <summary>The ids that are new to the player and not opened yet.</summary>
    public List<int> newActivityUnits = [];

    /// <summary>The record of <see cref="Arenas"/> or <see cref="Summons"/>; an empty one when there is none.</summary>
    public static ActivityNotification Load(string file) => Stored(file) ?? new ActivityNotification();

    /// <summary>Rewrites a record from the server's list. On a device without one, nothing counts as new.</summary>
    public static ActivityNotification Refresh(string file, IEnumerable<int> offered)
    {
        var record = new ActivityNotification { allActivityUnits = [.. offered] };
        if (Stored(file) is { } previous)
        {
            record.newActivityUnits.AddRange(previous.newActivityUnits.Where(record.allActivityUnits.Contains));
            record.newActivityUnits.AddRange(record.allActivityUnits.Where(id => !previous.allActivityUnits.Contains(id)));
        }

        record.Save(file);
        return record;
    }

    /// <summary>Empties a record, so that the next player finds everything new.</summary>
    public static void Forget(string file) => new ActivityNotification().Save(file);

    public bool IsNew(int id) => newActivityUnits.Contains(id);

    /// <summary>Clears the mark of what the player has opened, and saves the record if it had one.</summary>
    public void MarkOpened(string file, int id)
    {
        if (newActivityUnits.RemoveAll(marked => marked == id) > 0)
        {
            Save(file);
        }
    }

    private static ActivityNotification? Stored(string file) => IOManager.Instance.LoadJSONFile<ActivityNotification>(Folder, file);

    private void Save(string file) => IOManager.Instance.SerializedDataToLocalFile(Folder, file, this);
}
