/// <summary>An opponent as shown before a fight.</summary>
public class OpponentData
{
    public int ID;
    public Dictionary<string, string> Name = [];
    public int Attack;
    public int Health;
    public string GraphicPartName = "";
    public string Type = "";
    public List<BDataSquad> Squads = [];
}

/// <summary>The defender of a location.</summary>
public class Defender : OpponentData
{
    public bool Defeated;
}

/// <summary>A defender on a cell of the journey board.</summary>
public class TripDefender : OpponentData
{
    public bool Defeated;
}

/// <summary>A boss, with the seconds until it can be fought again and the seconds it stays.</summary>
public class BossData : OpponentData
{
    public string BackImage = "";
    public List<ResourceData> Reward = [];
    public bool Available;
    public long CoolDown;
    public long RemainingTime;
}
