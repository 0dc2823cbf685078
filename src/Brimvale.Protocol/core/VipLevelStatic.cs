/*
 * Holds one VIP level as plain data without logic; texts and collections start out empty, not
 * null.
 */
namespace Vantrel;

/// <summary>One VIP level; "MakeVips.do" answers a bare list of them.</summary>
public class VipLevelStatic
{
    public int ID;
    public int Number;
    public int Points;
    public string GraphicPartName = "";
    public Dictionary<string, string> NameLoc = [];
    public Dictionary<string, string> DescriptionLoc = [];
    public int OpenArmy;
    public int OpenSlot;
    public bool OpenArenaBerserk;
    public bool OpenLocationRaid;
    public int BonusFatigue;
    public int BonusEndurance;
    public int BonusDisenchant;
    /// <summary>
    /// A card copy among these has the type "Card", so only its CardTypeID tells which card it is.
    /// </summary>
    public List<ResourceData> Rewards = [];
}
