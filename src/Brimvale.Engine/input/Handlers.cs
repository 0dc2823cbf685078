namespace Brimvale.Engine;

// The pointer goes to the topmost node that catches it, and from there up to the nearest node or component with the handler.
// A handler is passed over while it, or anything above it, is not interactable.

/// <summary>Hears the pointer go down on it and come up again, wherever that is.</summary>
public interface IPressHandler
{
    /// <summary>The pointer went down.</summary>
    void OnPointerDown(Input input);

    /// <summary>The pointer came up, or a drag took the press over.</summary>
    void OnPointerUp(Input input) { }
}

/// <summary>Hears a press and a release on it without a drag between them.</summary>
public interface IClickHandler
{
    /// <summary>It was clicked.</summary>
    void OnClick(Input input);
}

/// <summary>Hears the pointer come over it and leave.</summary>
public interface IHoverHandler
{
    /// <summary>The pointer came or left.</summary>
    void OnHover(bool over);
}

/// <summary>Takes a press over once the pointer has left the dead zone.</summary>
public interface IDragHandler
{
    /// <summary>Whether it wants a drag that began in this direction; if not, the next handler above is asked.</summary>
    bool WantsDrag(Vector2 direction) => true;

    /// <summary>Whether it is still moving fast after a fling. A press then only stops it, and clicks nothing.</summary>
    bool IsGliding => false;

    /// <summary>The drag began.</summary>
    void OnBeginDrag(Input input) { }

    /// <summary>The pointer moved by <paramref name="delta"/>. The first move includes the dead zone.</summary>
    void OnDrag(Input input, Vector2 delta);

    /// <summary>The drag ended. Any drop has been handled by now.</summary>
    void OnEndDrag(Input input) { }
}

/// <summary>Hears a drag end over it.</summary>
public interface IDropHandler
{
    /// <summary>The node whose handler had the drag was let go here.</summary>
    void OnDrop(Node dragged);
}

/// <summary>Hears the wheel.</summary>
public interface IWheelHandler
{
    /// <summary>The wheel turned by so many notches; positive is away from the player.</summary>
    void OnWheel(float notches);
}

/// <summary>Takes the keyboard while it has the <see cref="Input.Focus"/>.</summary>
public interface IKeyboardHandler
{
    /// <summary>It got or lost the focus.</summary>
    void OnFocus(bool focused);

    /// <summary>Text was typed.</summary>
    void OnText(string text);

    /// <summary>An input method is composing this text; empty when it has stopped.</summary>
    void OnCompose(string text);

    /// <summary>An editing key was pressed.</summary>
    void OnKey(Key key, bool shift);
}

/// <summary>The editing keys. The host maps its platform's shortcuts to the last four.</summary>
public enum Key { Left, Right, Up, Down, Home, End, Backspace, Delete, Enter, Tab, Escape, SelectAll, Copy, Cut, Paste }
