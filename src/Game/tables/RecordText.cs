using System.Globalization;
using System.Text;

namespace cfg;

/// <summary>
/// Builds a record's one-line text: "{ " then "name:value," per stored field, then "}".
/// Numbers print invariant and shortest, booleans as True/False, enums by name, null as nothing.
/// </summary>
internal sealed class RecordText
{
    private readonly StringBuilder _sb = new("{ ");

    public RecordText Add(string name, object? value)
    {
        _sb.Append(name).Append(':');
        Append(value);
        _sb.Append(',');
        return this;
    }

    public override string ToString() => _sb.Append('}').ToString();

    private void Append(object? value)
    {
        switch (value)
        {
            case null:
                break;
            case string s:
                _sb.Append(s);
                break;
            case System.Collections.IEnumerable list:
                _sb.Append('[');
                bool first = true;
                foreach (var element in list)
                {
                    if (!first) _sb.Append(',');
                    first = false;
                    Append(element);
                }
                _sb.Append(']');
                break;
            case IFormattable f and not System.Enum:
                _sb.Append(f.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                _sb.Append(value);
                break;
        }
    }
}
