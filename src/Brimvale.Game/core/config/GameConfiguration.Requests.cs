namespace Vantrel;

// What the configuration asks of the game server.
public partial class GameConfiguration
{
    /// <summary>One download for each static table, made by <see cref="LoadGameConfigurationAtRuntime"/> for its caller to run.</summary>
    public List<Routine> staticDataGetters = [];

    /// <summary>Prepares the downloads of the static tables. Each merges its table as it arrives; none depends on another.</summary>
    public void LoadGameConfigurationAtRuntime()
    {
        Platform = "Android";
        if (Stage.Current.TryGet<IRewardedVideo>() is { IsSupported: true } videos)
        {
            videos.Initialize(gameAdsId, testMode: true);
        }

        var server = IOManager.Instance;
        staticDataGetters =
        [
            server.SendGetRequest<BundlesStatic>("MakeBundles.do", _ => { }),
            server.SendGetRequest<CardTypesStatic>("MakeCardTypes.do", MergeCardTypes),
            server.SendGetRequest<TeamAbillitiesStatic>("MakeTeams.do", MergeTeamAbilities),
            server.SendGetRequest<List<ResourceStatic>>("MakeItemTypes.do", MergeItemTypes),
            server.SendGetRequest<List<AchievementData>>("MakeAchievements.do", MergeAchievements),
            server.SendGetRequest<ExpToLevel>("MakeExpLevels.do", ReplaceExpLevels),
            server.SendGetRequest<List<VipLevelStatic>>("MakeVips.do", ReplaceVipLevels),
            server.SendGetRequest<Dictionary<string, List<ShopLotData>>>("MakePromos.do", ReplacePromoOffers),
        ];
    }

    /// <summary>Refreshes the events in the background, and the regions too while none are known. A refusal ends it without a call.</summary>
    public void EventUpdater(Action? afterUpdate) =>
        IOManager.Instance.SendHiddenRequest<ShowEventsResponse>("/api/ShowEvents", new SimpleData(), answer =>
        {
            if (answer is not { Succeeded: true, Events: { } events })
            {
                return;
            }

            // A long list is merged over several frames, so the city that asked for it goes on drawing.
            IOManager.Instance.StartRoutine(Player.instance.TakeInEvents(events, () =>
            {
                if (Player.instance.AvailableRegions.Count > 0)
                {
                    afterUpdate?.Invoke();
                }
                else
                {
                    FetchRegions(afterUpdate);
                }
            }));
        });

    private static void FetchRegions(Action? afterUpdate) =>
        IOManager.Instance.SendHiddenRequest<ShowRegionsResponse>("/api/ShowRegions", new SimpleData(), answer =>
        {
            if (answer is not { Succeeded: true })
            {
                return;
            }

            Player.instance.UpdateAvailableRegions(answer.Regions);
            afterUpdate?.Invoke();
        });
}
