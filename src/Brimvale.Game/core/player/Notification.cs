/// <summary>The counts behind the red badges.</summary>
public class Notification
{
    public int Achievements;
    public int DailyTasks;
    public int Bonuses;
    public int Mails;
    public int Rewards;
}
