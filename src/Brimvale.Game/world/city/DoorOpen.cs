/// <summary>Swings the door of the scene's "Shop" open.</summary>
public sealed class DoorOpen : Component
{
    public Node? Shop;
    public Figure? ShopAnimator;

    public void OpenTheDoor() => ShopAnimator?.Play("OpenDoor");

    protected override void OnStart()
    {
        Shop = Node.FindAbove<Scene>()?.FindNamed("Shop");
        ShopAnimator = Shop?.Find<Figure>();
    }
}
