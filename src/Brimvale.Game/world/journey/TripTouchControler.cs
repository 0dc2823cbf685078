/// <summary>Marks the board as the thing that is touched. Its only gesture, the drag, is the <see cref="CameraManager"/>'s.</summary>
public sealed class TripTouchControler : Component;
