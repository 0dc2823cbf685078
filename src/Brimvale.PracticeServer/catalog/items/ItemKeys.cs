/*
 * Constants for item keys, which ItemFile.Check reads by reflection and looks up in the catalog,
 * so each one needs an item type there. Public fields added here must be string constants, or that
 * check throws.
 */
namespace Brimvale.PracticeServer;

/// <summary>The keys of the item types that code names, the client's or the server's.</summary>
public static class ItemKeys
{
    /// <summary>
    /// Keys are matched exactly, so case and spaces count.
    /// </summary>
    public const string Money = "Money";
    public const string Gems = "Premium money";
    public const string Vip = "vip";
    public const string Card = "Card";
    public const string Ticket = "Ticket";
    public const string BaseSign = "Base recruitment sign";
    public const string SpecialSign = "Spec recruitment sign";
    public const string EnergyBottle = "Endurance bottle";
    public const string ManaBottle = "Fatigue bottle";
    public const string Bless = "Bless";
    public const string Scroll = "scroll";
    public const string ResetParams = "Reset params";
    public const string SeriesBonus = "Seria bonus";
    public const string RestoreSeriesBonus = "Restore seria bonus";
    public const string TripEnergy = "trip_energy";
    public const string ArenaToken = "arena_token";
}
