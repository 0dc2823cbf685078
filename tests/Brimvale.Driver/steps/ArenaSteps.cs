using Brimvale.PracticeServer;

namespace Brimvale.Testing;

/// <summary>The ways into an arena and the tourney, and through an arena fight.</summary>
public static class ArenaSteps
{
    public static Driver EnterArenas(this Driver game) => game.Visit("Arena").Reaches("ArenaScene");

    public static Driver EnterArena(this Driver game, int id, bool past = false) =>
        game.TapInList(game.Find<ArenaPanelUI>(panel => panel.Arena.ArenaID == id && panel.Arena.isPast == past).Name);

    public static Driver EnterTourney(this Driver game) => game.Visit("Tourney").Reaches("ActivitiesScene");

    /// <summary>Fights an opponent, by default the first that is still on offer, and comes back to the arena.</summary>
    public static Driver FightInArena(this Driver game, ArenaEnemyUI? row = null)
    {
        row ??= game.Find<ArenaEnemyUI>(it => it.enemy.State == EnemyState.NEW);
        game.Tap(row.FightButton);
        if (game.TopPopup is PopupVS versus)
        {
            game.Tap(versus.fightButton);
        }

        return game.FinishBattle().Reaches("ArenaScene");
    }

    /// <summary>What the unclaimed letters with that subject hold.</summary>
    public static List<Goods> PrizesInMail(this Driver game, string subject) => game.Server.Inspect(game.PlayerId, me =>
        me.State<Mailbox>().Of(MailKind.Reward).Where(letter => letter.Header.English == subject).Select(letter => letter.Rewards).ToList());

    public static Driver Choose(this Driver game, Dropdown list, string option) => game.Tap(list).Tap("Option " + option);

    public static Driver TapInList(this Driver game, Node row) => game.ScrollTo(row).Tap(row);
}
