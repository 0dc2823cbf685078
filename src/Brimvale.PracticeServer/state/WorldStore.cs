using System.Security.Cryptography;
using System.Text;

namespace Brimvale.PracticeServer;

/// <summary>Runs each piece of work on the world alone and in one transaction: all of it is kept, or, when it throws, none.</summary>
internal sealed class WorldStore(Database database, ServerOptions options, Faults faults) : IDisposable
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, int> runs = [];
    private readonly int seed = options.Seed ?? Random.Shared.Next();
    private readonly WorldIndex index = new();
    private bool closed;

    /// <summary>The port that the login answer names for the chat.</summary>
    public int ChatPort { get; set; }

    /// <param name="purpose">What the work is for, which chooses its random numbers.</param>
    /// <param name="work">What to do.</param>
    /// <param name="password">A login's password, stretched ahead, which must not be done under the lock.</param>
    public T Run<T>(string purpose, Func<World, T> work, PasswordProof? password = null)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(closed, this);
            using var transaction = database.Begin();
            var documents = new Documents(database);
            try
            {
                var result = work(new World(documents, index, options, RandomFor(purpose), ChatPort, password));
                var written = documents.Save();
                var armies = written.Where(document => document.Value is Barracks)
                    .Select(document => (document.Owner, ((Barracks)document.Value).Power)).ToList();
                faults.FillDisk(written.Count);
                transaction.Commit();
                armies.ForEach(army => index.SetPower(army.Owner, army.Power));
                return result;
            }
            catch (DamagedDocument damage)
            {
                damage.IsNews = index.MarkDamaged(damage.Owner);
                throw;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            closed = true;
            database.Dispose();
        }
    }

    /// <summary>The n-th request to an endpoint draws the same numbers whatever else was asked, and in whichever order.</summary>
    private Random RandomFor(string purpose)
    {
        var run = runs[purpose] = runs.GetValueOrDefault(purpose) + 1;
        return new Random(BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes($"{seed} {purpose} {run}"))));
    }
}
