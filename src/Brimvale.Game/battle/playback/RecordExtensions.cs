/// <summary>What both battle players read from a record in the same way.</summary>
public static class RecordExtensions
{
    extension(BDataSquad state)
    {
        public bool IsDead => state is BDataSquadState full && full.Effects.Exists(keyword => keyword.Effect == BattleEffects.DEATH);

        /// <summary>Writes the state into its squad, if that is among these. The views follow through the model's events.</summary>
        public void ApplyTo(List<SquadRuntime> squads)
        {
            if (squads.Find(squad => squad.squadNumber == state.Squad && squad.Army == state.Army) is not { } model)
            {
                return;
            }

            model.Attack.maxValue = state.MaxAttack;
            model.Health.maxValue = state.MaxHealth;
            model.Attack.baseValue = state.Attack;
            model.Health.baseValue = state.Health;
            if (state is BDataSquadState full)
            {
                model.UpdateEffects(full.Effects);
                model.UpdateChances(full.Chances);
            }
        }
    }

    extension(BdataTurn turn)
    {
        /// <summary>The player's squads, then the opponent's.</summary>
        public List<BDataSquadState> States => [.. turn.PlayerState, .. turn.OpponentState];

        /// <summary>False for the opening and for a turn in which nothing happens: those are not announced.</summary>
        public bool IsRound => turn.Turn > 0 && turn.Actions.Count > 0;
    }
}
