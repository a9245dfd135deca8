/*
 * Checks the coloured log lines of Debug, both as text received by a LogCapture and as the palette
 * state left in colorList, colorDic and colorIndex. That state and Application.isEditor are
 * static, so the constructor resets them before each test and Dispose puts them back afterwards.
 * xUnit builds a new instance for each test, which is what gives each one an unused palette.
 */
using Loam;
using Loam.Testing;
using Debug = Utils.Debug;

namespace Game.Tests.Audio;

public class DebugLogTests : IDisposable
{
    private readonly bool _wasEditor = Application.isEditor;
    private readonly LogCapture _log = new();

    public DebugLogTests()
    {
        Debug.ResetForTests();
        Application.isEditor = true;
    }

    public void Dispose()
    {
        _log.Dispose();
        Application.isEditor = _wasEditor;
        Debug.ResetForTests();
    }

    private IEnumerable<string> Lines => _log.Messages(LogLevel.Info);

    [Fact]
    public void Groups_take_palette_colours_in_the_order_they_first_log_and_keep_them()
    {
        Debug.Log("a", "行为树");
        Debug.Log("b", "僵尸");
        Debug.Log("c", "行为树");

        Assert.Equal(
            ["<color=#EB6145>{行为树} a</color>", "<color=#E68A26>{僵尸} b</color>", "<color=#EB6145>{行为树} c</color>"],
            Lines);
        // Three lines came from two groups, so two colours are used up. The first line also filled
        // the palette, as no test code called InitColor here.
        Assert.Equal(2, Debug.colorIndex);
        Assert.Equal(13, Debug.colorList.Count);
    }

    [Fact]
    public void The_palette_holds_thirteen_colours_in_order()
    {
        Debug.InitColor();

        Assert.Equal(
            ["EB6145", "E68A26", "DEB021", "69AB4F", "386ED9", "876EDE", "804040", "408040", "B3B300", "B30080", "00B380", "B300B3", "00B3B3"],
            Debug.colorList.Select(Debug.ToHexRgb));
        Assert.All(Debug.colorList, c => Assert.Equal(1f, c.a));
    }

    [Fact]
    public void A_fourteenth_group_starts_the_palette_over()
    {
        for (int i = 0; i < 14; i++) Debug.Log("x", "g" + i);

        // g13 is the fourteenth group and gets the first of the thirteen colours again, while g12
        // still holds the last.
        Assert.Equal(Debug.colorDic["g0"], Debug.colorDic["g13"]);
        Assert.NotEqual(Debug.colorDic["g0"], Debug.colorDic["g12"]);
    }

    [Fact]
    public void Plain_and_coloured_lines_and_empty_messages()
    {
        Debug.Log("射线数量3");
        // A null message still writes its group tag and the space after it.
        Debug.Log(null, "植物");
        Debug.Log(7, new Color(0, 0, 1));

        Assert.Equal(["射线数量3", "<color=#EB6145>{植物} </color>", "<color=#0000FF>7</color>"], Lines);
    }

    [Fact]
    public void Outside_development_mode_nothing_is_written_and_no_colour_is_handed_out()
    {
        Application.isEditor = false;

        Debug.Log("a", "植物");
        Debug.Log("b");
        Debug.Log("c", Color.red);

        Assert.Empty(_log.Lines);
        Assert.Empty(Debug.colorList);
        Assert.Empty(Debug.colorDic);
    }
}
