/// <summary>
/// The base of every popup. Mark a popup <c>[Template("_Popups/Name")]</c> and open it with <see cref="BaseScene.OpenPopup"/>.
/// It wakes transparent; the scene fades it in.
/// </summary>
public abstract class Popup : View
{
    public readonly Signal onClosePopup = new();
    public BaseScene parentScene = null!;

    /// <summary>The column of its content, for popups that add rows to it.</summary>
    public Column? mainVerticalLayoutGroup;

    private bool closing;

    /// <summary>The popup's group: every node is one.</summary>
    public Node canvasGroup => this;

    /// <summary>False from the moment it begins to close.</summary>
    public bool IsOpen => !closing && !IsDestroyed;

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        closing = true;
        onClosePopup.Raise();
        parentScene.OrNull()?.OnPopupClosed(this);
        onClosePopup.RemoveAll();
    }

    /// <summary>A popup that overrides this calls it first.</summary>
    protected override void OnWake()
    {
        Alpha = 0;
        parentScene ??= GameController.Instance.scene;
    }
}
