/// <summary>An open treasure slot, counted from 1; its box is blank while it is empty.</summary>
public class TreasureSlot
{
    public int Slot;
    public string Box = "";
    public long RemainingTime;
    public int RemainingCost;
}

/// <summary>The body of "api/SlotUse"; slot 0 means that none was free.</summary>
public class PutBoxInSlotRequest : SimpleData
{
    public string resource = "";
    public int slot;
}

/// <summary>The answer of "api/SlotUse".</summary>
public class PutBoxInSlotResponse : BaseResponse;

/// <summary>The body of "api/SlotOpen".</summary>
public class OpenBoxInSlotRequest : SimpleData
{
    public int slot;
}
