/*
 * Decomposes a text fully, sorts its combining marks by class, then joins pairs again from left to
 * right, so that equivalent spellings end as the same string. NameSigns.Normal passes names
 * through it before they are compared. Hangul is computed, while other mappings and classes come
 * from a table shared by all calls.
 */
using System.Text;

/// <summary>
/// Unicode's canonical composition (NFC), from the table in composition.txt. The runtime's own normalisation is not there in
/// a process without its globalisation data, as the game's processes are, and server and client must agree on a name either way.
/// </summary>
internal static class Composition
{
    // Hangul syllables are composed by arithmetic on their jamo.
    private const int SBase = 0xAC00, LBase = 0x1100, VBase = 0x1161, TBase = 0x11A7, LCount = 19, VCount = 21, TCount = 28;
    private const int NCount = VCount * TCount, SCount = LCount * NCount;

    // Below this, every text is composed already.
    private const int FirstChanging = 0x300;

    /// <summary>
    /// Loaded by the first text that holds a sign from FirstChanging up; Lazy then keeps the table,
    /// or the exception if loading failed.
    /// </summary>
    private static readonly Lazy<Table> Data = new(Table.Load);

    public static string Compose(string text)
    {
        if (text.All(sign => sign < FirstChanging))
        {
            return text;
        }

        var table = Data.Value;
        var signs = new List<int>();
        // An unpaired surrogate is enumerated as U+FFFD, so it comes out replaced.
        foreach (var rune in text.EnumerateRunes())
        {
            Decompose(table, rune.Value, signs);
        }

        // Marks of different classes that follow a letter are put in the order of their classes, in one way for all texts.
        for (var i = 1; i < signs.Count; i++)
        {
            // A sign of class 0 neither moves nor lets a mark pass it. The strict comparison keeps
            // marks of equal class in their typed order, which matters to the result.
            for (var j = i; j > 0 && table.ClassOf(signs[j]) is var later && later != 0 && table.ClassOf(signs[j - 1]) > later; j--)
            {
                (signs[j - 1], signs[j]) = (signs[j], signs[j - 1]);
            }
        }

        var composed = new StringBuilder(text.Length);
        // The starter is the index in kept of the latest class 0 sign, or -1 before there is one.
        var (starter, lastClass, kept) = (-1, 0, new List<int>());
        foreach (var sign in signs)
        {
            var signClass = table.ClassOf(sign);
            var adjacent = starter == kept.Count - 1;
            // A mark reaches the starter only past marks of lower class: after a kept 220, a 230
            // may still join, but after a kept 230 another 230 may not. A joined mark leaves
            // lastClass alone, so it blocks nothing.
            if (starter >= 0 && (adjacent || (lastClass != 0 && lastClass < signClass)) && Pair(table, kept[starter], sign) is { } both)
            {
                kept[starter] = both;
                continue;
            }

            starter = signClass == 0 ? kept.Count : starter;
            lastClass = signClass;
            kept.Add(sign);
        }

        kept.ForEach(sign => composed.Append(new Rune(sign).ToString()));
        return composed.ToString();
    }

    private static void Decompose(Table table, int sign, List<int> into)
    {
        // 0xAC01 has index 1 and gives 0x1100, 0x1161, 0x11A8; 0xAC00 has index 0 and gives only
        // the first two.
        if (sign - SBase is >= 0 and < SCount and var index)
        {
            into.Add(LBase + index / NCount);
            into.Add(VBase + index % NCount / TCount);
            if (index % TCount != 0)
            {
                into.Add(TBase + index % TCount);
            }
        }
        else if (table.Parts.TryGetValue(sign, out var parts))
        {
            // Parts may have parts of their own, hence the recursion.
            Array.ForEach(parts, part => Decompose(table, part, into));
        }
        else
        {
            into.Add(sign);
        }
    }

    private static int? Pair(Table table, int first, int second)
    {
        if (first - LBase is >= 0 and < LCount && second - VBase is >= 0 and < VCount)
        {
            // 0x1112 with 0x1161 gives 0xAC00 + 18 * 21 * 28 = 0xD558.
            return SBase + ((first - LBase) * VCount + second - VBase) * TCount;
        }

        // Only a syllable without a final consonant can take one; TBase itself means none and is
        // excluded.
        if (first - SBase is >= 0 and < SCount && (first - SBase) % TCount == 0 && second - TBase is > 0 and < TCount)
        {
            return first + second - TBase;
        }

        return table.Pairs.TryGetValue((first, second), out var both) ? both : null;
    }

    private sealed record Table(Dictionary<int, int[]> Parts, Dictionary<(int, int), int> Pairs, Dictionary<int, int> Classes)
    {
        /// <summary>
        /// Signs missing from the table have class 0.
        /// </summary>
        public int ClassOf(int sign) => Classes.GetValueOrDefault(sign);

        public static Table Load()
        {
            using var stream = typeof(Composition).Assembly.GetManifestResourceStream("composition.txt")!;
            using var reader = new StreamReader(stream);
            var table = new Table([], [], []);
            var inClasses = false;
            while (reader.ReadLine() is { } line)
            {
                if (line.StartsWith('#'))
                {
                    // A "#" line before any mapping is a heading; the first one after a mapping
                    // starts the classes.
                    inClasses = table.Parts.Count > 0;
                    continue;
                }

                var fields = line.Split(' ');
                if (inClasses)
                {
                    var range = fields[0].Split("..");
                    // A single code has no "..", so both ends are the same.
                    var (from, to) = (Hex(range[0]), Hex(range[^1]));
                    for (var sign = from; sign <= to; sign++)
                    {
                        table.Classes[sign] = int.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture);
                    }

                    continue;
                }

                var parts = fields.Skip(1).TakeWhile(field => field != "!").Select(Hex).ToArray();
                table.Parts[Hex(fields[0])] = parts;
                // A trailing "!" marks a mapping that is only taken apart, never joined again.
                if (parts.Length == 2 && fields[^1] != "!")
                {
                    table.Pairs[(parts[0], parts[1])] = Hex(fields[0]);
                }
            }

            return table;
        }

        private static int Hex(string text) => int.Parse(text, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture);
    }
}
