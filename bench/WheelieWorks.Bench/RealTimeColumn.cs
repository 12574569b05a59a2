using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace WheelieWorks.Bench;

/// <summary>How many times faster than the game's own 60 frames a second a benchmark of one frame runs:
/// the figure the headless goal (600 × real time) is stated in.</summary>
sealed class RealTimeColumn : IColumn
{
    const double FrameNanoseconds = 1e9 / 60;

    public string Id => nameof(RealTimeColumn);
    public string ColumnName => "× real time";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "simulated time over the time taken (a 60 fps frame is 16.7 ms)";

    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        summary[benchmarkCase]?.ResultStatistics is { Median: > 0 } s ? (FrameNanoseconds / s.Median).ToString("F0") : "-";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);
}
