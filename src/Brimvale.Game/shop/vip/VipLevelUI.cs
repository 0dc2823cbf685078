/*
 * Draws one VIP level from its static data against the player's own points: it marks a level whose
 * points are reached and gives each advantage a line that is hidden when the level does not grant
 * it.
 */
using static GameController;

/// <summary>One VIP level: the points that it needs, its advantages and its reward.</summary>
public partial class VipLevelUI : View
{
    public void PopulateWithInfo(VipLevelStatic data)
    {
        // Null when the player has no such resource; the comparison below is then false, even for
        // a level that needs 0 points, while the bar gets 0.
        var points = Player.instance.GetResource("vip")?.Amount;
        titleText.Text = data.NameLoc.Localised();
        collectedText.Active = points >= data.Points;
        frame.Style = collectedText.Active ? Theme.MarkedPanel : Theme.Panel;
        progress.PopulateWithCustomStatInfo(new Stat(points ?? 0, 0, data.Points, false));
        rewardsContent.Show(data.Rewards);

        Show(armiesText, data.OpenArmy > 0, $"{GetTranslate("Add army slot")} #{data.OpenArmy}");
        Show(arenaBerserkText, data.OpenArenaBerserk, GetTranslate("Open access to Berserk mode on Arena"));
        Show(scoutText, data.OpenLocationRaid, GetTranslate("Open acess to Scout mode on Adventures"));
        Show(chestsText, data.OpenSlot > 0, $"{GetTranslate("Add slot for chests")} #{data.OpenSlot}");
        Show(bonusDustText, data.BonusDisenchant > 0, $"+{data.BonusDisenchant}% {GetTranslate("amount of dust in Disenchanting")}");
        Show(bonusEnergyText, data.BonusEndurance > 0, $"+{data.BonusEndurance} {GetTranslate("to maximum Energy")}");
        Show(bonusManaText, data.BonusFatigue > 0, $"+{data.BonusFatigue} {GetTranslate("to maximum Mana")}");
    }

    /// <summary>
    /// Switches the label's parent, so anything beside the label goes with it; the text is set even
    /// on a hidden line.
    /// </summary>
    private static void Show(Label line, bool granted, string text) => (line.Parent!.Active, line.Text) = (granted, text);
}
