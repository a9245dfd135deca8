using System.Text;
using System.Text.Unicode;
using cfg;
using Loam;

/// <summary>Reads one table file from the table folder of the running platform and parses it.</summary>
internal static class TableFileLoader
{
    // The engine's rule for text files: bytes that are not UTF-8 are an error, never replacement characters.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <param name="name">The table's file name without folder and extension.</param>
    public static TableNode? Load(string name)
    {
        try
        {
            var path = KedraUtils.GAME_CONF_DIR + "/" + name + ".json";
            var bytes = ReadBytes(path);
            int start = 0;
            while (bytes.AsSpan(start).StartsWith("\uFEFF"u8)) start += 3; // a byte-order mark alone is still an empty file
            if (start == bytes.Length)
            {
                Log.Error("Kedra加载到的配置文件为空！" + path);
                return TableNode.NewArray(); // an empty file is an empty table
            }
            return TableJson.Parse(bytes, start);
        }
        catch (Exception e)
        {
            Log.Error("Kedra加载配置异常！");
            Console.Out.WriteLine(e.ToString());
            throw;
        }
    }

    private static byte[] ReadBytes(string path)
    {
        switch (Application.platform)
        {
            case RuntimePlatform.WindowsPlayer:
            case RuntimePlatform.WindowsEditor:
            case RuntimePlatform.WindowsServer:
                var bytes = File.ReadAllBytes(path);
                // The full decoder only on failure, where it throws the engine's own error naming the byte.
                if (!Utf8.IsValid(bytes)) StrictUtf8.GetString(bytes);
                return bytes;
            case RuntimePlatform.Android:
                return Encoding.UTF8.GetBytes(ReadFromPackage(path));
            default:
                return [];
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
