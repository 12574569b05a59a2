/*
 * Scales the gen-0 collections counted over a benchmark's operations to a minute of frames; a
 * benchmark class attaches the column through the nested config.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace WheelieWorks.Bench;

/// <summary>Gen-0 collections per minute for benchmarks whose operation is one 60 fps frame.</summary>
sealed class Gen0PerMinuteColumn : IColumn
{
    const int FramesPerMinute = 3600;

    public sealed class Config : ManualConfig
    {
        public Config() => AddColumn(new Gen0PerMinuteColumn());
    }

    public string Id => nameof(Gen0PerMinuteColumn);
    public string ColumnName => "Gen0/min";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Metric;
    public int PriorityInCategory => 10;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "Gen-0 collections per minute of 60 fps frames";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        var stats = summary[benchmarkCase]?.GcStats;
        // No report and zero operations both end here as a dash, which also keeps the division
        // below from dividing by zero.
        if (stats is not { TotalOperations: > 0 } gc) return "-";
        // The double factor keeps the division from truncating: 3 collections over 7200 operations
        // give 3 × 3600 / 7200 = 1.50. The figure holds only if one counted operation is one
        // frame.
        return (gc.Gen0Collections * (double)FramesPerMinute / gc.TotalOperations).ToString("0.00");
    }

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;
}
