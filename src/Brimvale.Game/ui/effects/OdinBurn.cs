/// <summary>Tries the burn effect out: the fifth touch on a node with a <see cref="BurnMaterial"/> burns it away.</summary>
public sealed class OdinBurn : Component, IPressHandler
{
    private const int BurningTouch = 5;

    public int Click;

    private BurnMaterial? burnMaterial;

    void IPressHandler.OnPointerDown(Input input)
    {
        if (++Click == BurningTouch)
        {
            burnMaterial?.BossFatality();
        }
    }

    protected override void OnWake() => Node.CatchesPointer = true;

    protected override void OnStart() => burnMaterial = Node.Get<BurnMaterial>();
}
