namespace Fenwick.Game.Services.Analytics;

/// <summary>One named value of an analytics event.</summary>
public sealed class AnalyticParameter
{
    public AnalyticParameter(string name, string? value, string? filterName = null)
        : this(name, filterName, (object)(value ?? "")) { }

    public AnalyticParameter(string name, long value, string? filterName = null)
        : this(name, filterName, (object)value) { }

    public AnalyticParameter(string name, double value, string? filterName = null)
        : this(name, filterName, (object)value) { }

    private AnalyticParameter(string name, string? filterName, object value)
    {
        ParameterName = name;
        ParameterFilterName = string.IsNullOrEmpty(filterName) ? name : filterName;
        Value = value;
    }

    public string ParameterName { get; }

    /// <summary>What the exclusion list is held against; parameters that share one are excluded together.</summary>
    public string ParameterFilterName { get; }

    public object Value { get; }
    public long ParameterLongValue => Value as long? ?? 0;
    public double ParameterDoubleValue => Value as double? ?? 0;
}
