/// <summary>A named integer with bounds and modifiers; views bind to it through <see cref="onValueChanged"/>.</summary>
public class Stat(int baseValue, int minValue, int maxValue, bool mayExceed)
{
    private int _baseValue = baseValue;
    private int _maxValue = maxValue;

    public bool mayExceed = mayExceed;
    public int minValue = minValue;
    public readonly List<Modifier> modifiers = [];
    public string name = "";

    /// <summary>Gives the old and the new value of whatever changed (base, maximum or effective), so listeners read the stat again.</summary>
    public readonly Signal<int, int> onValueChanged = new();

    /// <summary>The ordinal of the stat within its owner.</summary>
    public int statId;

    public Stat(bool mayExceed) : this(0, 0, 0, mayExceed) => name = "New  Stat";

    public Stat(IncomingStat stat) : this(stat.baseValue, stat.minValue, stat.maxValue, false)
    {
    }

    public int baseValue
    {
        get => _baseValue;
        set => Change(ref _baseValue, value);
    }

    public int maxValue
    {
        get => _maxValue;
        set => Change(ref _maxValue, value);
    }

    /// <summary>The base plus all modifiers, held within the bounds; the minimum wins where the bounds cross.</summary>
    public int effectiveValue
    {
        get
        {
            long sum = _baseValue;
            foreach (var modifier in modifiers)
            {
                sum += modifier.value;
            }

            return sum < minValue ? minValue : (int)Math.Min(sum, mayExceed ? int.MaxValue : _maxValue);
        }
    }

    /// <summary>A stat that only counts: from 0 upwards, with no practical maximum.</summary>
    public static Stat Counter(int value) => new(value, 0, int.MaxValue, false);

    /// <summary>Always tells the listeners, also when the effective value stays the same.</summary>
    public void AddModifier(Modifier modifier)
    {
        var before = effectiveValue;
        modifiers.Add(modifier);
        onValueChanged.Raise(before, effectiveValue);
    }

    /// <summary>Makes the listeners redraw, as a modifier of 0 would, without leaving one behind.</summary>
    public void Announce() => onValueChanged.Raise(effectiveValue, effectiveValue);

    /// <summary>Takes over the base value and both bounds of a server stat.</summary>
    public void Assign(IncomingStat stat)
    {
        baseValue = stat.baseValue;
        minValue = stat.minValue;
        maxValue = stat.maxValue;
    }

    public void OnEndTurn()
    {
        var before = effectiveValue;
        var expired = modifiers.RemoveAll(modifier => !modifier.IsPermanent && --modifier.duration <= 0);
        if (expired > 0)
        {
            onValueChanged.Raise(before, effectiveValue);
        }
    }

    private void Change(ref int stored, int value)
    {
        var old = stored;
        stored = value;
        if (old != value)
        {
            onValueChanged.Raise(old, value);
        }
    }
}
