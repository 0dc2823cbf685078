namespace Brimvale.Engine;

/// <summary>The joints of a figure and the pose that they are in. Posing allocates nothing.</summary>
internal sealed class Skeleton
{
    private static readonly int ChannelCount = Enum.GetValues<Channel>().Length;

    private readonly FigureLayer[] layers;
    private readonly int[] parents;
    private readonly int[] parentsFirst;
    private readonly float[] rest;
    private readonly float[] pose;
    private readonly float[] formerPose;

    public Skeleton(FigureLayer[] layers)
    {
        this.layers = layers;
        parents = [.. layers.Select(layer => IndexOf(layer.Parent))];
        parentsFirst = [.. Enumerable.Range(0, layers.Length).OrderBy(DepthOf)];
        rest = [.. layers.SelectMany(layer => Enum.GetValues<Channel>().Select(channel => RestValue(layer, channel)))];
        (pose, formerPose, Joints) = ([.. rest], [.. rest], new Joint[layers.Length]);
        Pose([], Ease.Linear, 0, 1);
    }

    private enum Channel { X, Y, Rotation, Scale, ScaleX, ScaleY, Alpha, Light }

    /// <summary>Each layer's place in the figure's space, in drawing order.</summary>
    public Joint[] Joints { get; }

    public int IndexOf(string? name) => name == null ? -1 : Array.FindIndex(layers, layer => layer.Name == name);

    /// <summary>The tracks of a clip that this skeleton has joints for, so that figures of several builds can share clips.</summary>
    public Track[] Bind(FigureClip clip)
    {
        var tracks = new List<Track>();
        foreach (var (name, values) in clip.Tracks ?? [])
        {
            if (values is { Length: > 0 } && name.Split('.') is [var layer, var word] && IndexOf(layer) is >= 0 and var joint
                && Enum.TryParse<Channel>(word, ignoreCase: true, out var channel) && Enum.IsDefined(channel))
            {
                tracks.Add(new Track(joint * ChannelCount + (int)channel, values));
            }
        }

        return [.. tracks];
    }

    /// <summary>Keeps the present pose for the next clip to blend from.</summary>
    public void Remember() => pose.CopyTo(formerPose, 0);

    /// <summary>Takes the pose that the tracks have at a progress from 0 to 1; a weight below 1 mixes in the remembered pose.</summary>
    public void Pose(Track[] tracks, Ease ease, float progress, float weight)
    {
        rest.CopyTo(pose, 0);
        foreach (var (slot, values) in tracks)
        {
            var place = progress * (values.Length - 1);
            var key = (int)place;
            pose[slot] = float.Lerp(values[key], values[Math.Min(key + 1, values.Length - 1)], ease.At(place - key));
        }

        for (var slot = 0; weight < 1 && slot < pose.Length; slot++)
        {
            // After a spin, the way back is the short one.
            var former = slot % ChannelCount == (int)Channel.Rotation ? pose[slot] + MathF.IEEERemainder(formerPose[slot] - pose[slot], 360) : formerPose[slot];
            pose[slot] = float.Lerp(former, pose[slot], weight);
        }

        foreach (var index in parentsFirst)
        {
            Joints[index] = Place(index, parents[index] < 0 ? new Joint(Matrix3x2.Identity, 1, 0) : Joints[parents[index]]);
        }
    }

    private static float RestValue(FigureLayer layer, Channel channel) => channel switch
    {
        Channel.Scale or Channel.ScaleX or Channel.ScaleY => 1,
        Channel.Alpha => layer.Alpha,
        _ => 0,
    };

    private Joint Place(int index, Joint parent)
    {
        // The movement is applied inside the rest placement, so a mirrored limb moves as the mirror image of its twin.
        var layer = layers[index];
        var matrix = Matrix3x2.CreateScale(new Vector2(Value(Channel.ScaleX), Value(Channel.ScaleY)) * Value(Channel.Scale))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Value(Channel.Rotation)))
            * Matrix3x2.CreateScale(FigureFile.Pair(layer.Scale, Vector2.One))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(layer.Rotation))
            * Matrix3x2.CreateTranslation(FigureFile.Pair(layer.At, default) + new Vector2(Value(Channel.X), Value(Channel.Y)));
        return new Joint(matrix * parent.Matrix, Math.Clamp(Value(Channel.Alpha), 0, 1) * parent.Alpha, Value(Channel.Light) + parent.Light);

        float Value(Channel channel) => pose[index * ChannelCount + (int)channel];
    }

    // The cap ends the walk in a file whose parents form a ring.
    private int DepthOf(int index)
    {
        var depth = 0;
        for (; parents[index] >= 0 && depth < layers.Length; depth++)
        {
            index = parents[index];
        }

        return depth;
    }

    public readonly record struct Joint(Matrix3x2 Matrix, float Alpha, float Light);

    public readonly record struct Track(int Slot, float[] Values);
}
