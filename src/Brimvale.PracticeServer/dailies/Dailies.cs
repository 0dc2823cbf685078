/*
 * Counts what a character does in a day and pays out tasks, the daily bonus and premium bonuses.
 * The state is a DailyRecord on the character, which all but the veteran setup reach through
 * Today; it starts a new day at the first use after midnight, so no timer is needed. Hear raises
 * the counts, the claim endpoints mark a reward as taken and then award it, and Show reports the
 * result.
 */
namespace Brimvale.PracticeServer;

/// <summary>Daily tasks and the daily and premium bonuses. All of them start over at midnight.</summary>
internal sealed class Dailies : Feature
{
    public const string DailyBonusType = "B", NothingToClaim = "There is no reward to claim.";

    // Offers are not sold, so this is the one way to a subscription.
    public override void SetUpVeteran(Character me)
    {
        var premium = Catalog(me).Premiums[0];
        // The sum is the first day without the subscription: with 30 days from day 100, DaysLeft
        // gives 30 on day 100, 1 on day 129 and 0 on day 130.
        me.State<DailyRecord>().SubscribedUntil[premium.Type] = me.World.Today + premium.Days;
    }

    /// <summary>
    /// Counts a deed even if no open task asks for it, so a task that opens with a new level later
    /// that day starts with what is already done.
    /// </summary>
    public override void Hear(Character me, Deed deed, int count) => Today(me).Deeds[deed] = Today(me).Deeds.GetValueOrDefault(deed) + count;

    public override void FillPlayerBlock(Character me, PlayerServerData block, NotificationCounter badges)
    {
        badges.DailyTasks = Tasks(me).Count(task => CanClaim(me, task));
        badges.DailyBonuses = Today(me).Bonuses.Contains(DailyBonusType) ? 0 : 1;
        badges.DailyPremium = Catalog(me).Premiums.Count(premium => DaysLeft(me, premium) > 0 && !Today(me).Bonuses.Contains(premium.Type));
    }

    /// <summary>
    /// Tasks that can be claimed come first; the sort is stable, so the catalog's order holds
    /// within both groups.
    /// </summary>
    [Endpoint("api/ShowDailyTasks")]
    private static DailyBonusesResponse Show(Character me) => new()
    {
        Tasks = [.. Tasks(me).OrderByDescending(task => CanClaim(me, task)).Select(task => ToWire(me, task))],
        Bonuses = [DailyBonus(me)],
        PremiumBonuses = [.. Catalog(me).Premiums.Select(premium => ToWire(me, premium))],
    };

    [Endpoint("api/ObtainDailyTask")]
    private static EmptyResponse ClaimTask(Character me, ObtainBonusesRequest body)
    {
        // An unknown id, a task above the character's level, an unfinished one and one already
        // claimed all end in the same refusal.
        var task = Tasks(me).FirstOrDefault(task => task.Id == body.taskID && CanClaim(me, task)) ?? throw new Refusal(NothingToClaim);
        Today(me).Tasks.Add(task.Id);
        me.Award(task.Rewards);
        return new();
    }

    [Endpoint("api/ObtainDailyBonus")]
    private static DailyBonusesResponse ClaimBonus(Character me, ObtainBonusesRequest body)
    {
        var rewards = body.type == DailyBonusType
            ? Catalog(me).Days[DayInRound(me)]
            : Catalog(me).Premiums.FirstOrDefault(premium => premium.Type == body.type && DaysLeft(me, premium) > 0)?.Rewards;
        // Add both checks and marks: it gives false for a type already claimed today. It runs only
        // once rewards were found, so an unknown type or a lapsed subscription leaves no mark.
        Refusal.Unless(rewards is not null && Today(me).Bonuses.Add(body.type!), NothingToClaim);
        me.Award(rewards);
        return Show(me);
    }

    private static DailyCatalog Catalog(Character me) => me.Content.Get<DailyCatalog>();

    /// <summary>
    /// Reads and writes of the day's counts and claims have to come through here, or they could
    /// touch those of an earlier day.
    /// </summary>
    private static DailyRecord Today(Character me)
    {
        var record = me.State<DailyRecord>();
        if (record.Day < me.World.Today)
        {
            // Must come before Bonuses is emptied: a daily bonus claimed on the recorded day is
            // added here, which moves the round on by one.
            record.EarlierBonuses += record.Bonuses.Contains(DailyBonusType) ? 1 : 0;
            (record.Day, record.Deeds, record.Tasks, record.Bonuses) = (me.World.Today, [], [], []);
        }

        return record;
    }

    private static IEnumerable<TaskDef> Tasks(Character me) => Catalog(me).Tasks.Where(task => task.Level <= me.Level);

    private static bool CanClaim(Character me, TaskDef task) =>
        Today(me).Deeds.GetValueOrDefault(task.Deed) >= task.Count && !Today(me).Tasks.Contains(task.Id);

    // A day that is missed costs nothing: the round goes on with the next bonus that is claimed.
    private static int DayInRound(Character me) => Today(me).EarlierBonuses % Catalog(me).Days.Length;

    /// <summary>
    /// A type that was never subscribed counts as day 0, and Max turns that or a past end into 0.
    /// </summary>
    private static int DaysLeft(Character me, PremiumDef premium) =>
        Math.Max(0, Today(me).SubscribedUntil.GetValueOrDefault(premium.Type) - me.World.Today);

    private static DailyTask ToWire(Character me, TaskDef task)
    {
        // Throws if no achievement chain has the task's deed, so a daily task needs one; it lends
        // the graphic and the description, filled with the task's own count.
        var chain = me.Content.Achievements.All.First(chain => chain.Deed == task.Deed);
        return new()
        {
            Id = task.Id,
            Level = task.Level,
            GraphicPartName = chain.Graphic,
            Name = task.Name.ToWire(),
            Description = chain.Description.With("count", task.Count).ToWire(),
            Progress = new() { Have = Today(me).Deeds.GetValueOrDefault(task.Deed), Need = task.Count },
            Obtained = Today(me).Tasks.Contains(task.Id),
            RemainingTime = me.World.SecondsToMidnight,
            Rewards = task.Rewards.ToWire(),
        };
    }

    /// <summary>
    /// The index starts at 0 and the number shown at 1: with 7 days in the round and 9 earlier
    /// bonuses, the index is 2 and the day is 3. Claiming does not move it until the next day, so
    /// the claimed bonus stays on show.
    /// </summary>
    private static DailyTask DailyBonus(Character me) => new()
    {
        Id = 1,
        Type = DailyBonusType,
        GraphicPartName = "deed_daily",
        DayNumber = DayInRound(me) + 1,
        Obtained = Today(me).Bonuses.Contains(DailyBonusType),
        RemainingTime = me.World.SecondsToMidnight,
        Rewards = Catalog(me).Days[DayInRound(me)].ToWire(),
    };

    /// <summary>
    /// The offer is shown only while no subscription runs, and the remaining time only while one
    /// does.
    /// </summary>
    private static DailyTask ToWire(Character me, PremiumDef premium)
    {
        var daysLeft = DaysLeft(me, premium);
        return new()
        {
            Id = premium.Offer.Id,
            Type = premium.Type,
            GraphicPartName = "deed_premium",
            Activated = daysLeft > 0,
            DaysLeft = daysLeft,
            Obtained = Today(me).Bonuses.Contains(premium.Type),
            RemainingTime = daysLeft > 0 ? me.World.SecondsToMidnight : 0,
            Rewards = premium.Rewards.ToWire(),
            SpecialOffer = daysLeft > 0 ? null : me.StandingAgain(premium.Offer),
        };
    }

    private sealed class DailyRecord
    {
        /// <summary>
        /// The day that Deeds, Tasks and Bonuses belong to; EarlierBonuses and SubscribedUntil are
        /// kept when it changes.
        /// </summary>
        public int Day { get; set; }
        public Dictionary<Deed, int> Deeds { get; set; } = [];

        /// <summary>What has been claimed on that day: tasks by id, bonuses by type.</summary>
        public HashSet<int> Tasks { get; set; } = [];

        public HashSet<string> Bonuses { get; set; } = [];

        /// <summary>How many daily bonuses were claimed before that day.</summary>
        public int EarlierBonuses { get; set; }

        /// <summary>The first day without each subscription.</summary>
        public Dictionary<string, int> SubscribedUntil { get; set; } = [];
    }
}
