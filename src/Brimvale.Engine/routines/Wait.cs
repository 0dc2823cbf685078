namespace Brimvale.Engine;

/// <summary>What a routine yields. Any wait lasts at least a frame.</summary>
public readonly struct Wait
{
    private Wait(double seconds, object? subject) => (Duration, Subject) = (seconds, subject);

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    internal double Duration { get; }

    internal object? Subject { get; }

    /// <summary>Until a started routine, tween, scene load or background work is done.</summary>
    public static implicit operator Wait(Operation operation) => new(0, operation);

    /// <summary>For so long on the stage's clock.</summary>
    public static Wait Seconds(double seconds) => new(seconds, null);

    /// <summary>Runs another routine as a part of this one, until it ends.</summary>
    public static Wait For(Routine routine) => new(0, routine);

    /// <summary>Until the condition, tested once a frame, holds.</summary>
    public static Wait Until(Func<bool> condition) => new(0, condition);
}
