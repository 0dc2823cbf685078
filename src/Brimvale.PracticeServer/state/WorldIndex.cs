namespace Brimvale.PracticeServer;

/// <summary>
/// What the server keeps of the whole world beside its file, so that no request reads every character: whose documents cannot be
/// read, and the power of each other character's best army. Filled when the server starts, and changed only by transactions
/// that were kept. Used under the world's lock.
/// </summary>
internal sealed class WorldIndex
{
    private readonly HashSet<int> damaged = [];
    private readonly Dictionary<int, int> powers = [];
    private readonly SortedSet<(int Power, int Id)> byPower = [];

    /// <summary>Whether a document of the character cannot be read, so that others' lists leave the character out.</summary>
    public bool IsDamaged(int id) => damaged.Contains(id);

    /// <returns>Whether the damage is news.</returns>
    public bool MarkDamaged(int id)
    {
        SetPower(id, 0);
        return damaged.Add(id);
    }

    /// <summary>The power of the character's best army; 0 for one that has none, or is damaged.</summary>
    public int PowerOf(int id) => powers.GetValueOrDefault(id);

    public void SetPower(int id, int power)
    {
        if (powers.Remove(id, out var before))
        {
            byPower.Remove((before, id));
        }

        if (power > 0 && !damaged.Contains(id))
        {
            powers[id] = power;
            byPower.Add((power, id));
        }
    }

    /// <summary>Up to <paramref name="count"/> others whose armies are nearest in power, and of those equally near the first in id.</summary>
    public List<(int Id, int Power)> Nearest(int power, int count, int except)
    {
        var above = byPower.GetViewBetween((power, int.MinValue), (int.MaxValue, int.MaxValue));
        var below = byPower.GetViewBetween((int.MinValue, int.MinValue), (power - 1, int.MaxValue)).Reverse();
        return
        [
            .. Enough(above).Concat(Enough(below))
                .OrderBy(other => Math.Abs(other.Power - power))
                .ThenBy(other => other.Id)
                .Take(count)
                .Select(other => (other.Id, other.Power)),
        ];

        // On each side, the nearest few and any as far as the last of them, whose ids may come before its.
        IEnumerable<(int Power, int Id)> Enough(IEnumerable<(int Power, int Id)> side)
        {
            var (taken, last) = (0, 0);
            foreach (var other in side.Where(other => other.Id != except))
            {
                if (taken++ >= count && other.Power != last)
                {
                    yield break;
                }

                last = other.Power;
                yield return other;
            }
        }
    }
}
