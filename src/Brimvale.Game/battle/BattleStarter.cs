/// <summary>The gateway to every fight.</summary>
public partial class BattleStarter
{
    public void PrepareBattle(BattleRequest battleRequest, OpponentData? opponentData = null) =>
        Log.Info($"A fight against {battleRequest.enemyType} {battleRequest.enemyID} is asked for");
}
