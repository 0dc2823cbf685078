/*
 * Holds chests in numbered slots until they are ready, and pays out their contents on opening. Put
 * moves a box from the character's items into a free slot and notes when it will be ready; Open
 * empties the slot, charges for the time left and awards the contents. Both work on one dictionary
 * in the character's state, keyed by slot number, where a missing key means an empty slot.
 */
namespace Brimvale.PracticeServer;

/// <summary>The slots in which boxes wait to open. Opening one early costs its share of the box's price.</summary>
internal sealed class TreasureSlots : Feature
{
    public override void FillPlayerBlock(Character me, PlayerServerData block, NotificationCounter badges) => block.Slots =
    [
        .. Enumerable.Range(1, me.SlotCount).Select(slot => Boxes(me).GetValueOrDefault(slot) is { } box
            ? new TreasureSlot { Slot = slot, Box = box.Item, RemainingTime = me.World.SecondsUntil(box.ReadyAt), RemainingCost = Cost(me, box) }
            : new TreasureSlot { Slot = slot }),
    ];

    [Endpoint("api/SlotUse")]
    private static PutBoxInSlotResponse Put(Character me, PutBoxInSlotRequest body)
    {
        var box = me.Content.Items.Find(body.resource)?.Box;
        // An unknown item or one without a box gives null and is refused; so is a box with no
        // seconds, by which Cost would divide.
        Refusal.Unless(box is { Seconds: > 0 });
        Refusal.If(body.slot < 1 || body.slot > me.SlotCount || Boxes(me).ContainsKey(body.slot), "There is no free slot for this chest.");
        me.Pay(body.resource, 1);
        Boxes(me)[body.slot] = new SlottedBox(body.resource, me.Now + box.Seconds);
        return new();
    }

    [Endpoint("api/SlotOpen")]
    private static EmptyResponse Open(Character me, OpenBoxInSlotRequest body)
    {
        Refusal.Unless(Boxes(me).Remove(body.slot, out var box), "This slot is empty.");
        me.Pay(ItemKeys.Gems, Cost(me, box));
        me.Award(me.Content.Items[box.Item].Box!.Open(me.Random));
        me.Did(Deed.BoxesOpened);
        return new();
    }

    private static Dictionary<int, SlottedBox> Boxes(Character me) => me.State<SlottedBoxes>().BySlot;

    private static int Cost(Character me, SlottedBox slotted)
    {
        // The client's countdown can end up to a second before ours, and by then its button says "Free".
        var (box, left) = (me.Content.Items[slotted.Item].Box!, me.World.SecondsUntil(slotted.ReadyAt));
        // With 10 gems, 3600 seconds in all and 1000 left, 2.78 rounds up to 3 gems; the cast
        // keeps the fraction from being cut off first.
        return left <= 1 ? 0 : (int)Math.Ceiling((double)box.Gems * left / box.Seconds);
    }

    private sealed record SlottedBox(string Item, long ReadyAt);

    private sealed class SlottedBoxes
    {
        public Dictionary<int, SlottedBox> BySlot { get; set; } = [];
    }
}
