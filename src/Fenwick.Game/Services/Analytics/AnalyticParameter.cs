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
        FirebaseParameter = new(name, value);
        ParameterLongValue = value as long? ?? 0;
        ParameterDoubleValue = value as double? ?? 0;
    }

    /// <summary>What is sent: the name with its text, whole-number or real value.</summary>
    public readonly KeyValuePair<string, object> FirebaseParameter;

    public readonly string ParameterName;

    /// <summary>What the exclusion list is held against; parameters that share one are excluded together.</summary>
    public readonly string ParameterFilterName;

    public readonly long ParameterLongValue;
    public readonly double ParameterDoubleValue;
}
