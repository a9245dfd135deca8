using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;
using Loam;

/// <summary>
/// The one way to the game's tables. They are loaded on the first request, once per process, and
/// then shared unchanged by every scene. A load that fails is not retried: every later request
/// rethrows the same failure.
/// </summary>
public static class KedraUtils
{
    /// <summary>Folder of the table files, without a trailing separator; empty until the first load.</summary>
    public static string GAME_CONF_DIR = "";

    private static cfg.Tables? tables;
    private static Func<string, cfg.TableNode?>? _loader;
    private static bool _initialized;
    private static ExceptionDispatchInfo? _failure;
    private static cfg.Tables? _levelChecked;
    private static ExceptionDispatchInfo? _levelFailure;

    /// <summary>The loaded tables, loading them first if needed. Setting null clears them; the next read reloads.</summary>
    [AllowNull]
    public static cfg.Tables Tables
    {
        get
        {
            if (!_initialized)
            {
                // Stands in for class initialization: the first request loads, once.
                _initialized = true;
                GuardedInitLoad();
            }
            if (tables == null)
            {
                _failure?.Throw();
                Log.Warning("Kedra配置未加载！现在加载……");
                GuardedInitLoad();
            }
            return tables!;
        }
        set
        {
            tables = value;
            if (value != null) _failure = null;
            _levelChecked = null;
            _levelFailure = null;
        }
    }

    /// <summary>
    /// The tables as the level reads them: loaded, and holding the records the level cannot start without
    /// (<see cref="cfg.LevelNeeds"/>). A level that cannot start fails here, every time, with the same error.
    /// </summary>
    public static cfg.Tables LevelTables
    {
        get
        {
            var loaded = Tables;
            if (ReferenceEquals(loaded, _levelChecked))
            {
                _levelFailure?.Throw();
                return loaded;
            }
            _levelChecked = loaded;
            try
            {
                cfg.LevelNeeds.Check(loaded);
            }
            catch (Exception e)
            {
                _levelFailure = ExceptionDispatchInfo.Capture(e);
                throw;
            }
            return loaded;
        }
    }

    /// <summary>
    /// The failure of the load, or of the level's check of it, once one has failed (a
    /// <see cref="cfg.TableLoadException"/> naming the file for anything that went wrong in a table); null
    /// otherwise. The engine logs exceptions thrown by creation hooks and goes on, so the desktop looks here to
    /// show the error in its window.
    /// </summary>
    public static Exception? LoadFailure => _failure?.SourceException ?? _levelFailure?.SourceException;

    /// <summary>Chooses the table folder for the running platform and loads all tables.</summary>
    public static void InitLoad()
    {
        GAME_CONF_DIR = "";
        switch (Application.platform)
        {
            case RuntimePlatform.WindowsPlayer:
            case RuntimePlatform.WindowsEditor:
            case RuntimePlatform.WindowsServer:
                GAME_CONF_DIR = Application.streamingAssetsPath;
                break;
            case RuntimePlatform.Android:
                GAME_CONF_DIR = "jar:file://" + Application.dataPath + "!/assets";
                break;
        }
        GAME_CONF_DIR += "/Kedra/output";
        LoadTable();
    }

    public static void LoadTable()
    {
        _loader ??= TableFileLoader.Load;
        tables = cfg.Tables.Load(_loader);
    }

    private static void GuardedInitLoad()
    {
        try
        {
            InitLoad();
        }
        catch (Exception e)
        {
            _failure = ExceptionDispatchInfo.Capture(e);
            throw;
        }
    }

    /// <summary>Back to the state before the first request, so that a test can load another folder.</summary>
    internal static void ResetForTests()
    {
        tables = null;
        GAME_CONF_DIR = "";
        _initialized = false;
        _failure = null;
        _levelChecked = null;
        _levelFailure = null;
    }
}
