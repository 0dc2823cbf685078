namespace Brimvale.PracticeServer;

/// <summary>The kinds of summon.</summary>
internal static class SummonEndpoints
{
    [Endpoint("api/ShowRecruitments")]
    private static SummonTypes Show(Character me) => new();
}
