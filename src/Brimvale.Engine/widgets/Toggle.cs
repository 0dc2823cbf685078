namespace Brimvale.Engine;

/// <summary>A button that is on or off. A click flips it before its actions run.</summary>
public class Toggle : Button
{
    private readonly Node mark;

    /// <summary>Makes a toggle that is off. <paramref name="mark"/> lies somewhere within the children and shows while it is on.</summary>
    public Toggle(Node mark, params Node?[] children) : base(null, children) => (this.mark, mark.Active) = (mark, false);

    /// <summary>Raised with the new state, whether the player or code changed it.</summary>
    public Signal<bool> Changed { get; } = new();

    /// <summary>Whether it is on.</summary>
    public bool IsOn
    {
        get => mark.Active;
        set
        {
            if (IsOn != value)
            {
                SetSilently(value);
                Changed.Raise(value);
            }
        }
    }

    /// <summary>Sets the state without raising <see cref="Changed"/>.</summary>
    public void SetSilently(bool on) => mark.Active = on;

    /// <inheritdoc/>
    public override void Click()
    {
        IsOn = !IsOn;
        base.Click();
    }
}
