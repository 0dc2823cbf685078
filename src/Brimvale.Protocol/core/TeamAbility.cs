/// <summary>A combo: card types that give an extra ability when they fight together.</summary>
public class TeamAbility
{
    public List<int> CardTypes = [];
    public int Chance;
    public Dictionary<string, string> Description = [];
    public string GraphicPartName = "";
    public int Id;
    public Dictionary<string, string> Name = [];
    public ComboType Type;

    public enum ComboType
    {
        PASSIVE,
        ACTIVE,
        TRIGGER,
    }

    public bool IsFullComplete(IEnumerable<int> squadTypes) => CardTypes.All(squadTypes.Contains);
}
