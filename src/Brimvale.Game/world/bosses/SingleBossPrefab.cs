/// <summary>One waiting map boss, with the time that it stays.</summary>
public sealed class SingleBossPrefab : View
{
    public Label Name = null!, Health = null!, ATK = null!;
    public Image Picture = null!;
    public TimerUI TimerUi = null!;

    public void PopulateWithInfo(BossRuntime boss)
    {
        (Name.Text, Health.Text, ATK.Text) = (boss.Name, Amounts.Grouped(boss.Health), Amounts.Grouped(boss.Attack));
        // A name without a card picture leaves Picture as it was.
        Picture.ShowPortrait(boss.GraphicPartName);
        TimerUi.PopulateWithInfo(boss.Timer);
    }

    /// <summary>
    /// Fills the fields that PopulateWithInfo writes to, so it must run first. FoeRow hands out
    /// attack before health.
    /// </summary>
    protected override Node Layout() => FoeRow.Layout(out Picture, out Name, out ATK, out Health, TimerUI.Pill().As(out TimerUi), FoeRow.FightSign());
}
