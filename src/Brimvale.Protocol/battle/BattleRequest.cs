namespace Vantrel;

/// <summary>Starts a fight. The namespace is part of its name on the wire.</summary>
public class BattleRequest : SimpleData
{
    public int armyIndex;
    public int enemyID;
    public string enemyType = "";
}
