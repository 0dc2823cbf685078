/// <summary>The older envelope: the player's numbers as decimal text, null where not sent.</summary>
public class BaseResponseOld : BaseResponse
{
    public string? AchievementsCounter;
    public string? AvaliableUpgradePoints;
    public List<ResourceStringData> LevelupRewards = [];
    public string? MailCounter;
    public List<Message> Messages = [];
    public string? Now;
    public List<ResourceStringData> ObtainedRewards = [];
    public string? PlayerBaseRecruitmentSign;
    public string? PlayerEndurance;
    public string? PlayerEnduranceRecoveryTime;
    public string? PlayerExperience;
    public string? PlayerExpToLevel;
    public string? PlayerFatigue;
    public string? PlayerFatigueRecoveryTime;
    public string? PlayerGold;
    public string? PlayerLevel;
    public string? PlayerMaxEndurance;
    public string? PlayerMaxFatigue;
    public string? PlayerPremiumMoney;
    public string? PlayerSpecialRecruitmentSign;
    public string? PlayerTickets;
}

/// <summary>An answer that is only the older envelope.</summary>
public class EmptyResponseOld : BaseResponseOld;

/// <summary>A dialog of the older envelope, in one language.</summary>
public class Message
{
    public string Image = "";
    public string Name = "";
    public List<ResourceStringData> Reward = [];
    public string Text = "";
}
