using System.Text.Json.Nodes;
using Loam;

/// <summary>Reads one table file from the table folder of the running platform and parses it.</summary>
internal static class TableFileLoader
{
    /// <param name="name">The table's file name without folder and extension.</param>
    public static JsonNode? Load(string name)
    {
        try
        {
            var path = KedraUtils.GAME_CONF_DIR + "/" + name + ".json";
            var text = ReadText(path).TrimStart('\uFEFF'); // a byte-order mark alone is still an empty file
            if (string.IsNullOrEmpty(text))
            {
                Log.Error("Kedra加载到的配置文件为空！" + path);
                return new JsonArray(); // an empty file is an empty table
            }
            return JsonNode.Parse(text);
        }
        catch (Exception e)
        {
            Log.Error("Kedra加载配置异常！");
            Console.Out.WriteLine(e.ToString());
            throw;
        }
    }

    private static string ReadText(string path)
    {
        switch (Application.platform)
        {
            case RuntimePlatform.WindowsPlayer:
            case RuntimePlatform.WindowsEditor:
            case RuntimePlatform.WindowsServer:
                return FileSystem.ReadAllText(path);
            case RuntimePlatform.Android:
                return ReadFromPackage(path);
            default:
                return "";
        }
    }

    // The package can only be read through a request; the load is synchronous by design, so wait for it here.
    private static string ReadFromPackage(string url)
    {
        var request = WebRequest.Get(url);
        request.Send();
        if (request.error != null) return "";
        while (!request.isDone) Thread.SpinWait(20);
        return request.error != null ? "" : request.text;
    }
}
