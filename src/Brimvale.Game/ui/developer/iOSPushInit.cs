/// <summary>Marks where a platform with push notifications would register for them. It has no behaviour.</summary>
public sealed class iOSPushInit : Component;
