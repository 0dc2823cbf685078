namespace Brimvale.PracticeServer;

/// <summary>Rising in level and in VIP level, with the rewards and the popups that go with it.</summary>
public static class Growth
{
    extension(Character me)
    {
        /// <summary>Each level reached pays its reward and refills energy and mana.</summary>
        public void GainExperience(int points)
        {
            var (profile, rules) = (me.Profile, me.Content.Progression);
            profile.Experience += points;
            while (profile.Level < rules.MaxLevel && profile.Experience >= rules.ExperienceToNext(profile.Level))
            {
                profile.Experience -= rules.ExperienceToNext(profile.Level++);
                me.Energy.Refill();
                me.Mana.Refill();
                (me.State<Notices>().LevelUp ??= []).AddRange(me.Grant(rules.RewardsFor(profile.Level)));
                me.Did(Deed.PlayerLevel);
            }

            profile.Experience = Math.Min(profile.Experience, rules.ExperienceToNext(profile.Level));
        }

        /// <summary>Brings the VIP level up to the points held.</summary>
        internal void RaiseVip()
        {
            while (me.Profile.Vip < me.Content.Vips.ForPoints(me.Amount(ItemKeys.Vip)).Number)
            {
                me.Profile.Vip++;
                (me.State<Notices>().VipUp ??= []).AddRange(me.Grant(me.Vip.Rewards));
            }
        }
    }
}
