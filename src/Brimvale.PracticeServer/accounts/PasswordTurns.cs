namespace Brimvale.PracticeServer;

/// <summary>
/// The few turns at stretching a password. A free turn goes to the waiting login whose account has met the fewest wrong passwords
/// since its last right one, and among those to the first that came: so guessers wait behind everybody else, and a right password
/// behind at most the stretches already under way. The count is taken when the turn is given, so that guesses which queued up before
/// the first of them failed still give way.
/// </summary>
internal sealed class PasswordTurns(int count)
{
    private readonly Lock gate = new();
    private readonly Dictionary<int, int> wrongs = [];
    private readonly List<Waiter> waiting = [];
    private int free = count;
    private long arrivals;

    /// <param name="account">The character of the account; nothing for an account yet to be made.</param>
    /// <returns>The turn, to be disposed of when the stretching is done.</returns>
    public Task<IDisposable> Take(int? account)
    {
        lock (gate)
        {
            if (free > 0)
            {
                free--;
                return Task.FromResult<IDisposable>(new Turn(this));
            }

            var waiter = new Waiter(account, arrivals++, new(TaskCreationOptions.RunContinuationsAsynchronously));
            waiting.Add(waiter);
            return waiter.Given.Task;
        }
    }

    /// <summary>Counts a wrong password against the account, or forgets its wrong ones after a right one.</summary>
    public void Tell(int account, bool right)
    {
        lock (gate)
        {
            if (right)
            {
                wrongs.Remove(account);
            }
            else
            {
                wrongs[account] = wrongs.GetValueOrDefault(account) + 1;
            }
        }
    }

    private void GiveBack()
    {
        Waiter? next;
        lock (gate)
        {
            next = waiting.MinBy(waiter => (waiter.Account is { } account ? wrongs.GetValueOrDefault(account) : 0, waiter.Arrival));
            if (next is null)
            {
                free++;
                return;
            }

            waiting.Remove(next);
        }

        next.Given.SetResult(new Turn(this));
    }

    private sealed record Waiter(int? Account, long Arrival, TaskCompletionSource<IDisposable> Given);

    private sealed class Turn(PasswordTurns turns) : IDisposable
    {
        private int done;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref done, 1) == 0)
            {
                turns.GiveBack();
            }
        }
    }
}
