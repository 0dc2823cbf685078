/// <summary>Raised with the start and the end position of a card that moved between the places of a squad.</summary>
public sealed class ChangePosition : Signal<int, int>;
