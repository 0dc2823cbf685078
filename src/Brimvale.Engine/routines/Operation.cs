namespace Brimvale.Engine;

/// <summary>Something under way that a routine can wait for.</summary>
public abstract class Operation
{
    /// <summary>Whether it has ended, in whatever way.</summary>
    public bool IsDone { get; protected set; }
}

/// <summary>Work on another thread, see <see cref="Stage.Run"/>. It counts as done only once a frame has picked it up.</summary>
public abstract class BackgroundWork(Task task) : Operation
{
    /// <summary>What the work failed with, if it did.</summary>
    public Exception? Error => !IsDone ? null : task.IsCanceled ? new OperationCanceledException() : task.Exception?.InnerException;

    /// <summary>For a host that waits for the work between frames.</summary>
    public Task Task => task;

    internal bool PickUp() => IsDone = task.IsCompleted;
}

/// <summary>Background work with a result.</summary>
public sealed class BackgroundWork<T> : BackgroundWork
{
    private readonly Task<T> task;

    internal BackgroundWork(Task<T> task) : base(task) => this.task = task;

    /// <summary>The result once the work is done; throws what the work failed with.</summary>
    public T Result => IsDone ? task.GetAwaiter().GetResult() : throw new InvalidOperationException("The work is not done yet.");
}
