/// <summary>A squad on the board, as the playback sees it: a card or a boss.</summary>
public interface IBattleSquad
{
    /// <summary>Where blows land and the effects of team abilities appear.</summary>
    Node DmgRecievePoint { get; set; }

    /// <summary>Where spells leave, and where those cast on this squad appear.</summary>
    Node SpellStartPoint { get; set; }

    /// <summary>Takes the battle's delay multiplier.</summary>
    float AnimationSpeed { get; set; }

    int SquadNumber { get; set; }

    /// <summary>The board slot, counted from 1.</summary>
    int SquadPosition { get; set; }

    Node SquadTransform { get; }

    /// <summary>Binds the view to its model; from then on it redraws itself.</summary>
    void PrepareForBattle(SquadRuntime squad);

    void GetEffect();

    void Attack(Node target);

    void GetHit();

    void CastSpell(List<Node> targets);

    void EndBattle(bool isWinner);

    /// <summary>Takes the present place and scale as those to come to rest in.</summary>
    void AnchorPosition();

    /// <summary>Only the first call counts.</summary>
    void Death();
}
