/// <summary>Wisps that scatter when they are touched, and return a while after the last touch.</summary>
public sealed class VispsClick : Component, IPressHandler
{
    private const float ReturningRate = 3;

    public required ParticleEmitter Visps;
    public float UnhideTime = 5;
    public bool Hided;

    private Coroutine? UnHideCoroutine;

    void IPressHandler.OnPointerDown(Input input)
    {
        UnHideCoroutine?.Stop();
        (Visps.Rate, Hided) = (0, true);
        UnHideCoroutine = After(UnhideTime, () => (Visps.Rate, Hided) = (ReturningRate, false));
    }

    protected override void OnWake() => Node.CatchesPointer = true;
}
