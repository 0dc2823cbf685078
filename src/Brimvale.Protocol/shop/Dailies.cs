/// <summary>A daily task, a daily bonus or a premium bonus.</summary>
public class DailyTask
{
    public bool Activated;
    public int DayNumber;
    public int DaysLeft;
    public Dictionary<string, string> Description = [];
    public string? GraphicPartName;
    public int Id;
    public int Level;
    public string mark = "";
    public Dictionary<string, string> Name = [];
    public bool Obtained;
    public Progress? Progress;
    public long RemainingTime;
    public List<ResourceData> Rewards = [];
    public string Type = "";
    public ShopLotData? SpecialOffer;
}

/// <summary>How much of a task is done.</summary>
public class Progress
{
    public int Have;
    public int Need;
}

/// <summary>The answer of "/api/ShowDailyTasks" and "/api/ObtainDailyBonus".</summary>
public class DailyBonusesResponse : BaseResponse
{
    public List<DailyTask> Bonuses = [];
    public List<DailyTask> PremiumBonuses = [];
    public List<DailyTask> Tasks = [];
}

/// <summary>Claims a task by its id, or a bonus by its type ("B" is the daily one).</summary>
public class ObtainBonusesRequest : SimpleData
{
    public int taskID;
    public string? type;
}
