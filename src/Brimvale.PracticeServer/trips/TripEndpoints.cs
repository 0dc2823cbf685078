/*
 * Handles play on the trip boards: rolling, opening chests, taking portals, restarting and
 * starting fights. Enter resolves a board id and refuses a closed board; Land puts the hero on a
 * new cell and gives what is found there. Fights are returned as an Encounter whose callback
 * records the outcome and yields the spoils. The Cleared set ties these together: a cell in it is
 * used up until a restart empties the set.
 */
using Vantrel;

namespace Brimvale.PracticeServer;

/// <summary>Playing the boards. A defender bars the way until he is beaten; all else is met only by landing on it.</summary>
internal static class TripEndpoints
{
    private const int FinalBossRestSeconds = 1800;
    private const int ShardsOfASecret = 3;
    private const string Gone = "This enemy is not here now.";

    [Endpoint("api/TripShowRegions")]
    private static ShowTripRestonse Show(Character me) => new() { Regions = me.World.IsRunning(Trip.EventType) ? [me.TripRegion()] : [] };

    [Endpoint("api/TripRoll")]
    private static TripRollResponse Roll(Character me, SearchRequestData body)
    {
        var (board, progress) = Enter(me, body.locationID);
        // A hero on the last cell or facing an unbeaten defender stays put, spends no energy and
        // gets his present cell back.
        if (IsStop(progress.Steps))
        {
            return new() { Cell = me.TripCell(board, progress.Steps), PlayerSteps = progress.Steps };
        }

        me.Energy.Spend(board.StepCost);
        me.Did(Deed.DiceRolled);
        me.GainExperience(board.StepCost * me.Content.Progression.ExperiencePerEnergy * (me.IsBlessed ? 2 : 1));
        var roll = me.Random.Next(1, 7);
        // Halts at the first stop on the way: from 4, a roll of 5 covers 5 to 9, and an unbeaten
        // defender on 7 holds him there. With no stop the default, 9, is used. The last cell is a
        // stop too, so no roll passes it.
        var answer = Land(me, board, Enumerable.Range(progress.Steps + 1, roll).FirstOrDefault(IsStop, progress.Steps + roll));
        answer.Roll = roll;
        return answer;

        bool IsStop(int at) => at >= board.Steps || (board[at].Type == TripCellType.DEFENDER && !progress.Cleared.Contains(at));
    }

    [Endpoint("api/TripObtainBox")]
    private static EmptyResponse OpenBox(Character me, SearchRequestData body)
    {
        var (board, progress) = Enter(me, body.locationID);
        // Add runs only on a chest cell, and returns false if the cell is already in the set,
        // which refuses a second opening.
        Refusal.Unless(board[progress.Steps].Type == TripCellType.BOX && progress.Cleared.Add(progress.Steps));
        me.Award(board[progress.Steps].Goods);
        return new();
    }

    [Endpoint("api/TripApplyPortal")]
    private static TripRollResponse ApplyPortal(Character me, SearchRequestData body)
    {
        var (board, progress) = Enter(me, body.locationID);
        Refusal.Unless(board[progress.Steps].Type == TripCellType.PORTAL);
        return Land(me, board, board[progress.Steps].To);
    }

    /// <summary>
    /// Emptying Cleared brings back the foes, chests and finds, the secret's shards among them,
    /// while the finished mark stays.
    /// </summary>
    [Endpoint("api/TripRefresh")]
    private static TripRefreshResponse Restart(Character me, SearchRequestData body)
    {
        var (board, progress) = Enter(me, body.locationID);
        me.Pay(ItemKeys.TripEnergy, me.TripDef.RestartCost);
        (progress.Steps, progress.Cleared) = (0, []);
        return new() { Location = me.TripLocation(board) };
    }

    [Endpoint("api/TripStartBattleDefender")]
    private static Encounter FightDefender(Character me, BattleRequest body) => FightOnCell(me, TripCellType.DEFENDER, body.enemyID);

    [Endpoint("api/TripStartBattleBoss")]
    private static Encounter FightWanderingBoss(Character me, BattleRequest body) => FightOnCell(me, TripCellType.BOSS, body.enemyID);

    [Endpoint("api/TripStartBattleFinalBoss")]
    private static Encounter FightFinalBoss(Character me, BattleRequest body)
    {
        var (boss, progress) = (me.TripDef.FinalBoss, me.State<TripProgress>());
        Refusal.If(boss.Id != body.enemyID || !me.HasReachedTripBoss || progress.BossReturnsAt > me.Now, Gone);
        return new(boss.Lineup(), me.TripDef.Boards[^1].Back, record =>
        {
            // A win starts 1800 seconds of rest; a loss writes 0, so he can be fought again at
            // once.
            progress.BossReturnsAt = record.IsWin ? me.Now + FinalBossRestSeconds : 0;
            return record.IsWin ? boss.Spoils : Goods.None;
        });
    }

    private static Encounter FightOnCell(Character me, TripCellType type, int enemyId)
    {
        // The id is matched against the cell the hero stands on in each open board, so a foe
        // elsewhere is not found. Plain cells have ids as well, hence the type check below.
        var board = me.TripDef.Boards.FirstOrDefault(board => me.CanPlay(board) && board.IdOf(board[me.ProgressOn(board).Steps]) == enemyId)
            ?? throw new Refusal(Gone);
        var progress = me.ProgressOn(board);
        var cell = board[progress.Steps];
        Refusal.If(cell.Type != type || progress.Cleared.Contains(cell.At), Gone);
        return new(cell.Foe(), board.Back, record =>
        {
            // A wandering boss moves on after one fight, whoever won it.
            if (record.IsWin || type == TripCellType.BOSS)
            {
                progress.Cleared.Add(cell.At);
            }

            return record.IsWin ? cell.Goods : Goods.None;
        });
    }

    private static (BoardDef, BoardProgress) Enter(Character me, int boardId)
    {
        var board = me.TripDef.Boards.FirstOrDefault(board => board.Id == boardId);
        Refusal.If(board is null);
        Refusal.Unless(me.CanPlay(board), "This location is closed.");
        return (board, me.ProgressOn(board));
    }

    private static TripRollResponse Land(Character me, BoardDef board, int at)
    {
        var (progress, found) = (me.ProgressOn(board), Goods.None);
        progress.Steps = at;
        // Or-ed in, since a restarted board would otherwise lose its finished mark on the next
        // landing.
        progress.WasFinished |= at == board.Steps;
        switch (board[at].Type)
        {
            // Add both tests and marks the cell, so a find is given once until a restart. Chests,
            // foes and portals match no case and stay unmarked here, left to their own endpoints.
            case TripCellType.MESSAGE when progress.Cleared.Add(at):
                me.Say(me.TripDef.Guide, me.TripDef.Advice);
                break;
            case TripCellType.LOOT when progress.Cleared.Add(at):
                found = me.Award(board[at].Goods.Times(me.IsBlessed ? 2 : 1));
                break;
            case TripCellType.SECRET when progress.Cleared.Add(at):
                found = me.Award(Goods.Of(me.Content.Cards[board.Secret].ShardKey!, ShardsOfASecret));
                progress.SecretFound = true;
                break;
        }

        return new() { Cell = me.TripCell(board, at), PlayerSteps = at, RollRewards = found.ToWire() };
    }
}
