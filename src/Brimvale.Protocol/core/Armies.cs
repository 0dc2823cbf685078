/// <summary>One owned card.</summary>
public class UniqueCardData
{
    public int Evolution;
    public int ID;
    public bool Locked;
    public bool OnMission;
    public int Path;
    public int Position;
    public int Price;
    public int Rarity;
    public Dictionary<string, IncomingStat> Stats = [];
    public int TypeID;
}

/// <summary>One squad of one of the player's armies; numbers count from 1.</summary>
public class SquadData
{
    public List<UniqueCardData> Cards = [];
    public int Number;
    public Dictionary<string, IncomingStat> Stats = [];
}

/// <summary>One of the player's armies; its id is its index.</summary>
public class ArmyData
{
    public int FatigueCost;
    public int ID;
    public List<SquadData> Squads = [];
}
