using System.Globalization;
using Loam;

namespace cfg;

/// <summary>One record under the load checks: refuses a value with its place and reason, or warns about it once.</summary>
internal readonly struct RecordCheck(string file, int index, int? id)
{
    /// <summary>Times, intervals, speeds and factors: a number of zero or more.</summary>
    public void NotNegative(string key, float value, string what)
    {
        if (!float.IsFinite(value) || value < 0f) throw Refuse(key, $"{what}不能是负数（{Show(value)}）");
    }

    public void NotNegative(string key, int value, string what)
    {
        if (value < 0) throw Refuse(key, $"{what}不能是负数（{value}）");
    }

    /// <summary>A number of zero or more that must also lie between the two limits, both included.</summary>
    public void Within(string key, float value, float min, float max, string what)
    {
        NotNegative(key, value, what);
        if (value < min || value > max) throw Refuse(key, $"{what}要在 {Show(min)} 到 {Show(max)} 之间（{Show(value)}）");
    }

    public void AtMost(string key, float value, float limit, string what)
    {
        if (value > limit) throw Refuse(key, $"{what}超过上限 {Show(limit)}（{Show(value)}）");
    }

    public void Health(string key, int value)
    {
        if (value < 1) throw Refuse(key, $"生命值至少是 1（{value}）");
    }

    public TableLoadException Refuse(string key, string reason) =>
        new(file, new TableValueException(index, id, key, reason));

    public void Warn(string key, string reason) =>
        Log.Warning($"配置表 {file}.json {TableLoadException.Place(index, id, key)}{reason}");

    private static string Show(float value) => value.ToString(CultureInfo.InvariantCulture);
}
