namespace Brimvale.Engine;

/// <summary>What a clip does when it reaches its end: go back to "idle", repeat, keep its last pose, or keep it and ignore all triggers.</summary>
internal enum ClipEnd { Return, Loop, Hold, Final }

/// <summary>A "name.figure.json" file, as the README of this folder describes it.</summary>
internal sealed record FigureFile(string? Like, float[]? Size, float[]? Origin, FigureLayer?[]? Layers, Dictionary<string, FigureClip?>? Clips)
{
    private const int LongestChain = 8;

    /// <summary>The file of that name, completed from those that it is like.</summary>
    public static FigureFile? Read(AssetPack pack, string? name, int depth = 0)
    {
        var file = depth < LongestChain && name != null ? pack.Data<FigureFile>(name + ".figure") : null;
        if (file?.Like == null)
        {
            return file;
        }

        if (Read(pack, file.Like, depth + 1) is not { } model)
        {
            return null;
        }

        var clips = model.Clips ?? [];
        foreach (var (key, clip) in file.Clips ?? [])
        {
            clips[key] = clip;
        }

        return new FigureFile(null, file.Size ?? model.Size, file.Origin ?? model.Origin, file.Layers ?? model.Layers, clips);
    }

    /// <summary>One number for both axes, or one for each.</summary>
    public static Vector2 Pair(float[]? numbers, Vector2 fallback) => numbers is { Length: > 0 } ? new Vector2(numbers[0], numbers[^1]) : fallback;
}

/// <summary>A joint at rest, with the picture that hangs on it, if any.</summary>
internal sealed record FigureLayer(string? Name, string? Parent, string? Picture, float[]? At, float[]? Scale, float Rotation, float Alpha = 1);

/// <summary>A movement. A track is named "layer.channel", and its values are spread evenly over the length.</summary>
internal sealed record FigureClip(
    float Length, ClipEnd End, Dictionary<string, float[]?>? Tracks, Dictionary<string, float>? Events, Ease Ease = Ease.InOutSine);
