/// <summary>A boss that the player may fight, with the time it stays and its cool-down.</summary>
public class BossRuntime(BossData data)
{
    public int Attack = data.Attack;
    public bool Available = data.Available;
    public string BackImage = data.BackImage;
    public string GraphicPartName = data.GraphicPartName;
    public string? GraphicPartNamePath;
    public int Health = data.Health;
    public int ID = data.ID;
    public string Name = data.Name.Localised();
    public List<ResourceRuntime> Reward = ResourceRuntime.ListOf(data.Reward);
    public TimerRuntime Timer = new(data.RemainingTime, $"Boss timer {data.ID}");
    public TimerRuntime CooldownTimer = new(data.CoolDown, $"Boss cooldown timer {data.ID}");

    /// <summary>The record itself, from which the fight is started.</summary>
    public BossData data = data;

    /// <summary>For a map boss: it is there, and its time has not run out.</summary>
    public bool IsWaiting => Available && Timer.Live.TimeRemain > 0;

    /// <summary>For a final boss: it has been reached, and is not resting after a defeat.</summary>
    public bool CanBeFought => Available && CooldownTimer.Live.TimeRemain <= 0;
}
