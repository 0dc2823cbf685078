/*
 * Measures whether a list's frame time grows with its length. For each kind of row, Compare opens
 * one game with a short list and one with a long list, then scrolls both by the same rule and
 * times each frame. The short list sets the limit for the long one, so the verdict doesn't hang on
 * the speed of the machine.
 */
using Brimvale.PracticeServer;

namespace Brimvale.Lab;

/// <summary>Long lists against short ones: two games scroll turn about, a frame each.</summary>
internal static class ScrollBench
{
    private const int Few = 20, Frames = 300;
    private const float UnitsPerFrame = 40;
    private const double Factor = 1.5;

    public static IEnumerable<Reading> Run()
    {
        // The readings are made lazily: each pair of games is disposed before the next one is
        // opened.
        yield return Compare("cards", 1000, Cards);
        yield return Compare("letters", 500, Letters);
        yield return Compare("chat lines", 5000, ChatLines);
    }

    private static (Driver, ScrollView) Cards(int count)
    {
        var game = Easel.StartGame(me =>
        {
            // The reserve sorts its cards, so only copies of one put the same on screen in both lists. This is the rare one that leads it.
            var type = me.Barracks.Reserve.MaxBy(card => me.Content.Cards[card.TypeId].Rarity)!.TypeId;
            me.Barracks.Reserve.ToList().ForEach(me.Barracks.Remove);
            for (var i = 0; i < count; i++)
            {
                // Levels run from 1 to 10 and start over, so the eleventh card is level 1 again.
                me.Barracks.Add(type, level: 1 + i % 10);
            }
        });

        // The reserve makes one card to a frame.
        return ListOf<CardFull_UI>(game.EnterBarracks("Reserve").Frames(count), count);
    }

    private static (Driver, ScrollView) Letters(int count)
    {
        var game = Easel.StartGame(me =>
        {
            var (box, self) = (me.State<Mailbox>(), Correspondent.Of(me));
            box.Letters.Clear();
            for (var i = 0; i < count; i++)
            {
                box.Add(new Letter(MailKind.Inbox, self, self, LocalText.From(_ => $"Raid {i}"), LocalText.From(_ => "We sail at dawn."), me.Now));
            }
        });
        return ListOf<MailInboxPrefab>(game.Tap("Mail").Tap("Inbox"), count);
    }

    private static (Driver, ScrollView) ChatLines(int count)
    {
        var game = Easel.StartGame().OpensChat().ClosePopups();
        var history = new ChatHistory();
        ChatManager.Instance.chatMesseges = game.Server.Inspect(game.PlayerId, me => Enumerable.Range(0, count)
            .Select(i => history.Add(me, "EN", $"Who joins raid {i}? We sail at dawn, and there is room at the oars.")).ToList());
        return ListOf<ChatMessegePrefab>(game.Tap("Chat"), count);
    }

    /// <summary>
    /// The list is known by its exact number of rows, so they must all be there by the time it is
    /// looked for.
    /// </summary>
    private static (Driver, ScrollView) ListOf<TRow>(Driver game, int count) where TRow : Node =>
        (game, game.Find<ScrollView>(list => list.FindAll<TRow>().Count == count));

    private static Reading Compare(string rows, int many, Func<int, (Driver Game, ScrollView List)> open)
    {
        using var easel = new Easel();
        var (shortList, longList) = (open(Few), open(many));
        using Driver shortGame = shortList.Game, longGame = longList.Game;
        List<double> few = [], all = [];
        // Taking turns lets a slow spell of the machine fall on both lists.
        for (var frame = 0; frame < Frames; frame++)
        {
            few.Add(Scroll(shortGame, shortList.List, frame));
            all.Add(Scroll(longGame, longList.List, frame));
        }

        // The limit follows the short list: 4 ms there allows 6 ms here. The percentile keeps a
        // few stray slow frames from deciding.
        return new($"scrolling {many} {rows}: 95th percentile", all.Percentile(0.95), Factor * few.Percentile(0.95), "ms",
            $"with {Few}: {few.Percentile(0.95):0.00}");

        // Down, and up again where the list ends.
        double Scroll(Driver game, ScrollView list, int frame)
        {
            // Both games are alive at once, so the stage is switched before this one's list is
            // moved and played.
            game.Stage.MakeCurrent();
            // A list with nothing to scroll has a range of 0, and the remainder below would then
            // be NaN.
            var (start, range) = (FrameClock.Now, Math.Max(1, list.Range.Y));
            // With a range of 1000, frame 0 is at 0, frame 25 at 1000, frame 30 back at 800 and
            // frame 50 at 0 again.
            list.Offset = new Vector2(0, range - Math.Abs(frame * UnitsPerFrame % (2 * range) - range));
            easel.Play(game);
            return FrameClock.Now - start;
        }
    }
}
