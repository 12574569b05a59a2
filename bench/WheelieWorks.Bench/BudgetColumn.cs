/*
 * Divides a benchmark's mean time by a fixed budget and shows the quotient as a summary column,
 * with both value overloads ending in the same calculation.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace WheelieWorks.Bench;

/// <summary>The mean as a share of a time budget in milliseconds: "0.42 ×" fits, above 1 does not.</summary>
sealed class BudgetColumn(double milliseconds) : IColumn
{
    /// <summary>
    /// The budget is part of the id, so columns made for different budgets stay distinct.
    /// </summary>
    public string Id => nameof(BudgetColumn) + milliseconds;
    public string ColumnName => $"Budget ({milliseconds:0} ms)";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Statistics;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => $"Mean over a budget of {milliseconds} ms; above 1 × is over budget";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    /// <summary>
    /// BenchmarkDotNet gives the mean in nanoseconds, so 1e6 turns it into milliseconds: 25,000,000
    /// ns against a 100 ms budget gives 0.25 ×. A case without statistics shows a dash.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        => summary[benchmarkCase]?.ResultStatistics is { } stats ? $"{stats.Mean / 1e6 / milliseconds:0.00} ×" : "-";

    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
}
