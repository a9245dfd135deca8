namespace Loam;

/// <summary>
/// A local GET request, as the Android path reads files out of the installed package. Addresses of the form
/// "jar:file://PACKAGE!/inner/path" read PACKAGE/inner/path, PACKAGE being a folder that stands in for the
/// package; "file://" addresses and plain paths read the file itself. Nothing goes over a network.
/// </summary>
public sealed class WebRequest
{
    private readonly string _url;
    private Task<string>? _task;

    private WebRequest(string url) => _url = url;

    public static WebRequest Get(string url) => new(url);

    public string url => _url;

    /// <summary>Starts the read. An address that cannot name a local file fails at once.</summary>
    public WebRequest Send()
    {
        var path = ToLocalPath(_url);
        if (path == null) { error = $"Unsupported address: {_url}"; isDone = true; return this; }
        _task = Task.Run(() => File.ReadAllText(path, System.Text.Encoding.UTF8));
        return this;
    }

    public string? error { get; private set; }
    public string text { get; private set; } = "";

    /// <summary>True once the read ended, well or not; a failed read leaves <see cref="text"/> empty and sets <see cref="error"/>.</summary>
    public bool isDone
    {
        get
        {
            if (field || _task == null) return field;
            if (!_task.IsCompleted) return false;
            if (_task.IsCompletedSuccessfully) text = _task.Result;
            else error = _task.Exception?.InnerException?.Message ?? "read failed";
            field = true;
            return true;
        }
        private set;
    }

    internal static string? ToLocalPath(string url)
    {
        const string jar = "jar:file://";
        if (url.StartsWith(jar, StringComparison.Ordinal))
        {
            int bang = url.IndexOf("!/", StringComparison.Ordinal);
            if (bang < 0) return null;
            var package = url[jar.Length..bang];
            var inner = url[(bang + 2)..];
            return Path.Combine(package, inner.Replace('/', Path.DirectorySeparatorChar));
        }
        if (url.StartsWith("file://", StringComparison.Ordinal)) return url["file://".Length..];
        if (url.Contains("://", StringComparison.Ordinal)) return null;
        return url;
    }
}
