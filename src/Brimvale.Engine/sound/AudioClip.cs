namespace Brimvale.Engine;

/// <summary>A sound that can be played. Loading one only reads its score; the <see cref="Mixer"/> has it synthesised.</summary>
/// <param name="Name">Its pack and name. Clips of one name share their samples.</param>
/// <param name="Score">What it plays.</param>
public sealed record AudioClip(string Name, Score Score)
{
    /// <summary>The sound "name.score.json", or nothing when the pack lacks it.</summary>
    public static AudioClip? Load(AssetPack pack, string? name) =>
        pack.Data<Score>(name + ".score") is { } score ? new AudioClip($"{pack.Name}/{name}", score) : null;
}
