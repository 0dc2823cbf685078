/*
 * Decides which boards are open, and turns trip content plus stored progress into the records sent
 * to the client. TripRegion builds the whole map by calling TripLocation for each board, which in
 * turn calls TripCell for each cell. Progress comes from the TripProgress state through
 * ProgressOn, and the trip endpoints change that same state. The order of the boards in the
 * content matters, since a board opens only when those listed before it have been finished.
 */
namespace Brimvale.PracticeServer;

/// <summary>Which boards a character may play, and the trip as the client takes it.</summary>
public static class Trip
{
    public const string EventType = "TRIP";

    extension(Character me)
    {
        public TripDef TripDef => me.Content.Get<TripDef>();

        // Reading is enough to create an empty entry for a board not yet visited, so callers need
        // no null check.
        public BoardProgress ProgressOn(BoardDef board) => me.State<TripProgress>().On(board);

        /// <summary>For arranging a state: the boards before that one are finished, and the hero stands on that cell.</summary>
        public void StandOn(int boardId, int cell)
        {
            foreach (var board in me.TripDef.Boards.Where(board => board.Id <= boardId))
            {
                var progress = me.ProgressOn(board);
                progress.Steps = board.Id == boardId ? cell : board.Steps;
                // Assigned, not only raised: StandOn(3, 5) finishes the boards with ids below 3
                // but marks board 3 unfinished if it has more than 5 steps. Boards with higher ids
                // are left as they were.
                progress.WasFinished = progress.Steps == board.Steps;
            }
        }

        // TakeWhile stops at the board itself, so the first board has nothing before it and All is
        // true on an empty sequence. WasFinished outlives a restart, so replaying an early board
        // does not close the later ones.
        internal bool CanPlay(BoardDef board) =>
            me.World.IsRunning(EventType) && me.TripDef.Boards.TakeWhile(other => other != board).All(other => me.ProgressOn(other).WasFinished);

        internal bool HasReachedTripBoss => me.World.IsRunning(EventType) && me.TripDef.Boards.All(board => me.ProgressOn(board).WasFinished);

        internal int SecretsFound => me.TripDef.Boards.Count(board => me.ProgressOn(board).SecretFound);

        internal void TakeTripReward()
        {
            Refusal.If(me.SecretsFound < me.TripDef.Boards.Length || me.State<TripProgress>().RewardTaken, "There is no such reward to claim.");
            me.State<TripProgress>().RewardTaken = true;
            me.Award(me.TripDef.Reward);
        }

        internal TripRegionData TripRegion()
        {
            var (trip, progress) = (me.TripDef, me.State<TripProgress>());
            // The final boss counts as available even while he rests; the cooldown is what tells
            // the client how long that lasts.
            var boss = trip.FinalBoss.ToWire("TripBoss");
            (boss.Available, boss.CoolDown) = (me.HasReachedTripBoss, me.World.SecondsUntil(progress.BossReturnsAt));
            return new TripRegionData
            {
                ID = trip.Id,
                Name = trip.Name.ToWire(),
                Description = trip.Description.ToWire(),
                GraphicPartName = trip.Graphic,
                Available = true,
                ResourceEnergy = ItemKeys.TripEnergy,
                ResourceCost = trip.RestartCost,
                CardsForRewardCount = trip.Boards.Length,
                CardsForRewardObtained = me.SecretsFound,
                RewardObtained = progress.RewardTaken,
                Rewards = trip.Reward.ToWire(),
                FinalBoss = boss,
                LocationCount = trip.Boards.Length,
                Locations = [.. trip.Boards.Select(board => me.TripLocation(board))],
            };
        }

        // Cells run from 0 to Steps inclusive, so a board of 20 steps sends 21 cells.
        internal TripLocation TripLocation(BoardDef board) => new()
        {
            ID = board.Id,
            Name = board.Name.ToWire(),
            BackImageName = board.Back,
            Available = me.CanPlay(board),
            PlayerSteps = me.ProgressOn(board).Steps,
            StepCount = board.Steps,
            StepCost = board.StepCost,
            Shards = [new RegionCard { Resource = me.Content.Cards[board.Secret].ShardKey!, Obtained = me.ProgressOn(board).SecretFound }],
            Cells = [.. Enumerable.Range(0, board.Steps + 1).Select(at => me.TripCell(board, at))],
        };

        internal TripCell TripCell(BoardDef board, int at)
        {
            var (cell, isCleared) = (board[at], me.ProgressOn(board).Cleared.Contains(at));
            var sent = new TripCell { Cell = at, Type = cell.Type };
            switch (cell.Type)
            {
                case TripCellType.DEFENDER:
                    // The id is the board's id times 100 plus the cell, so cell 7 of board 3 gives
                    // 307. FightOnCell matches the requested enemyID against the same number.
                    sent.Defender = cell.Foe().ToOpponent<TripDefender>(board.IdOf(cell), "TripDefender");
                    sent.Defender.Defeated = isCleared;
                    break;
                case TripCellType.BOSS:
                    sent.Boss = new BossDef(board.IdOf(cell), cell.Cards[0], cell.Level, cell.Goods).ToWire("TripWanderingBoss");
                    sent.Boss.Available = !isCleared;
                    break;
                case TripCellType.BOX:
                    sent.Box = new BoxData { GraphicPartName = cell.Chest, PlainRewards = cell.Goods.ToWire(), Obtained = isCleared };
                    break;
                case TripCellType.PORTAL:
                    sent.Portal = new PortalData { GraphicPartName = "portal" };
                    break;
            }

            return sent;
        }
    }
}
