using BenchmarkDotNet.Attributes;

namespace WheelieWorks.Bench;

/// <summary>Adds the <see cref="RealTimeColumn"/> to a benchmark of one frame.</summary>
sealed class RealTimeColumnAttribute : ColumnConfigBaseAttribute
{
    public RealTimeColumnAttribute() : base(new RealTimeColumn()) { }
}
