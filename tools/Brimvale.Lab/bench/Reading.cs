namespace Brimvale.Lab;

/// <summary>A measured figure beside the most that it may be.</summary>
internal sealed record Reading(string What, double Measured, double Budget, string Unit, string Remark = "")
{
    public bool Holds => Measured <= Budget;

    public override string ToString() =>
        $"{(Holds ? "ok  " : "MISS")}  {What,-42} {Measured,8:0.00} {Unit,-2}  budget {Budget,7:0.00} {Unit,-2}  {Remark}".TrimEnd();
}
