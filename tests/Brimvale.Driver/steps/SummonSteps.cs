namespace Brimvale.Testing;

/// <summary>Steps at the summoning stones.</summary>
public static class SummonSteps
{
    public static Driver EnterSummons(this Driver game) => game.Visit("Summon").Reaches("SummonScene");

    /// <summary>Taps the slot of a kind, by its key.</summary>
    public static Driver ChooseSummon(this Driver game, string kind) => game.Tap<SummonSlotUI>(slot => slot.Summon.RecruitmentType == kind);
}
