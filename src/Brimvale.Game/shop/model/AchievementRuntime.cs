namespace Vantrel;

/// <summary>One step of an achievement chain, with the player's progress towards it.</summary>
public class AchievementRuntime(AchievementData step, int progress)
{
    public int AdditionIntData;
    public bool Collected = step.Count < progress;
    public string Description = step.Description.Localised();
    public string? GraphicPartName = step.GraphicPartName;
    public int ID = step.ID;
    public int Level = step.Level;
    public string Mark = step.Mark;
    public string Name = step.Name.Localised();
    public int Needed = step.Count;
    public int Progress = progress;
    public List<ResourceStringData> Rewards = step.Rewards;
    public string Type = step.Type;

    /// <summary>The player's current step as the server sends it, described by its static step.</summary>
    public AchievementRuntime(AchievementStrings record, AchievementData step) : this(step, WireNumber.Int(record.progress) ?? 0)
    {
        Mark = record.mark;
        Rewards = record.Rewards;
        Collected = WireNumber.Flag(record.obtained);
    }

    public bool CanBeClaimed => !Collected && Progress >= Needed;

    /// <summary>The static step that a server record names, or nothing.</summary>
    public static AchievementData? StepOf(AchievementStrings record) =>
        WireNumber.Int(record.id) is { } id ? Player.config.AchievmentsFullList.Find(step => step.ID == id) : null;

    /// <summary>The achievement of a server record, or nothing (and a line in the log) when it has no static step.</summary>
    public static AchievementRuntime? TryCreate(AchievementStrings record)
    {
        if (StepOf(record) is { } step)
        {
            return new AchievementRuntime(record, step);
        }

        Log.Warning($"Skipping the unknown achievement {record.id}");
        return null;
    }
}
