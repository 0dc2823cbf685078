namespace Brimvale.PracticeServer;

/// <summary>A feature whose event is made of contests: it scores their deeds and pays their places.</summary>
/// <param name="type">The kind of the event.</param>
internal abstract class ContestFeature(string type) : Feature
{
    public override void Hear(Character me, Deed deed, int count)
    {
        foreach (var contest in Contests(me.Content))
        {
            contest.Hear(me, type, deed, count);
        }
    }

    public override void CatchUp(Character me)
    {
        foreach (var contest in Contests(me.Content))
        {
            contest.Settle(me);
        }
    }

    protected abstract IEnumerable<Contest> Contests(GameContent content);
}
