using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>What comes anew every day: tasks, the bonus of each day in a round of days, and the subscriptions' bonuses.</summary>
[ContentFile("dailies.json")]
public sealed record DailyCatalog(ImmutableArray<TaskDef> Tasks, ImmutableArray<Goods> Days, ImmutableArray<PremiumDef> Premiums) : IContentFile
{
    public void Check(ContentCheck check)
    {
        check.Unique("tasks.id", Tasks.Select(task => task.Id));
        check.Unique("premiums.type", Premiums.Select(premium => premium.Type).Append(Dailies.DailyBonusType));
        check.That(Days.Length > 0, "days", "needs a day");
        check.That(Tasks.All(task => check.Content.Achievements.All.Any(chain => chain.Deed == task.Deed)), "tasks.deed", "needs a chain");
    }
}

/// <summary>A deed to do so many times in a day, from a player level on. It is described as the deed's achievements are.</summary>
public sealed record TaskDef(int Id, LocalText Name, Deed Deed, int Count, int Level, Goods Rewards);

/// <summary>A subscription: a bonus on each of so many days, and the offer that stands for it.</summary>
public sealed record PremiumDef(string Type, int Days, Goods Rewards, OfferDef Offer);
