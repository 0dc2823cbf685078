/// <summary>One step of an achievement chain; "MakeAchievements.do" answers a bare list of them.</summary>
public class AchievementData
{
    public int AdditionIntData;
    public int Count;
    public Dictionary<string, string> Description = [];
    public string? GraphicPartName;
    public int ID;
    public int Level;
    public string Mark = "";
    public Dictionary<string, string> Name = [];
    public List<ResourceStringData> Rewards = [];
    public string Type = "";
}

/// <summary>The player's progress on one step, all as text.</summary>
public class AchievementStrings
{
    public string additionIntData = "";
    public string chain = "";
    public string description = "";
    public string graphicPartName = "";
    public string id = "";
    public string mark = "";
    public string name = "";
    public string needed = "";
    public string obtained = "";
    public string progress = "";
    public List<ResourceStringData> Rewards = [];
}

/// <summary>The current step of every chain, or the steps of one chain.</summary>
public class AchievementsResponse : BaseResponseOld
{
    public List<AchievementStrings> Achievements = [];
    public List<AchievementStrings>? Chain;
}

/// <summary>The body of "ShowAchievementsChain.do".</summary>
public class AchievementChainData : SimpleData
{
    public string achievementID = "";
}

/// <summary>The body of "ObtainAchievementReward.do".</summary>
public class ObtainAchievmentRequest : SimpleData
{
    public int achievementID;
}
