using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>The achievements: one chain of growing targets for each deed.</summary>
[ContentFile("achievements.json")]
public sealed record AchievementChains(ImmutableArray<AchievementChain> All) : IContentFile
{
    /// <summary>The chain that holds the step with this id.</summary>
    public AchievementChain? ChainOf(int step) => All.FirstOrDefault(chain => chain.Steps.Any(own => own.Id == step));

    public void Check(ContentCheck check)
    {
        check.Unique("all.steps.id", All.SelectMany(chain => chain.Steps).Select(step => step.Id));
        foreach (var chain in All)
        {
            var grows = chain.Steps.Zip(chain.Steps.Skip(1)).All(pair => pair.First.Count < pair.Second.Count);
            check.That(chain.Steps.Length > 0 && grows, chain.Graphic, "needs steps with growing counts");
        }
    }
}

/// <summary>One chain. Its description has the place {count} for a step's target.</summary>
public sealed record AchievementChain(
    Deed Deed,
    [property: Picture(PictureKind.Achievement)] string Graphic,
    LocalText Name,
    LocalText Description,
    ImmutableArray<AchievementStep> Steps);

/// <summary>One target of a chain, and its reward.</summary>
public sealed record AchievementStep(int Id, int Count, Goods Rewards);
