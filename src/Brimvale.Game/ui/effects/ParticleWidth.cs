/// <summary>Fits the area of the emitter that this is attached to to the upper half of a canvas.</summary>
public sealed class ParticleWidth : Component
{
    public required Node Parentcanvas;
    public bool AlignPosition;
    public bool ScaleToHight;
    public bool ScaleToWindow;

    protected override void OnStart()
    {
        var (emitter, canvas) = (Node.Get<ParticleEmitter>()!, Parentcanvas.WorldBounds);
        var area = emitter.Area ?? emitter.Size;
        if (ScaleToWindow || ScaleToHight)
        {
            emitter.Area = area = new Vector2(ScaleToWindow ? canvas.Width : area.X, canvas.Height * 0.5f);
        }

        if (ScaleToHight || AlignPosition)
        {
            emitter.AreaOffset = new Vector2(0, -canvas.Height * 0.25f);
        }

        Log.Info($"{area.X}");
    }
}
