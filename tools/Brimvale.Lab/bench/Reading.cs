namespace Brimvale.Lab;

/// <summary>A measured figure beside the most that it may be. One that is not gauged is shown for comparison and cannot miss.</summary>
internal sealed record Reading(string What, double Measured, double Budget, string Unit, string Remark = "", bool Gauged = true)
{
    public bool Holds => !Gauged || Measured <= Budget;

    public override string ToString() =>
        $"{(!Gauged ? "    " : Holds ? "ok  " : "MISS")}  {What,-42} {Measured,8:0.00} {Unit,-2}  budget {Budget,7:0.00} {Unit,-2}  {Remark}".TrimEnd();
}
