/*
 * Checks the text shown to the player when the game fails with an exception. Describe treats a
 * table loading error as a data mistake and names the file to mend; for other errors it gives the
 * exception's kind, message and code position. Both end by saying where the full report is.
 */
using Desktop.Launch;

namespace Desktop.Tests;

public class MessageScreenTests
{
    [Fact]
    public void A_table_error_names_the_file_to_mend_instead_of_the_code()
    {
        // This folder is static state, so it is put back afterwards even if an assertion fails.
        var saved = KedraUtils.GAME_CONF_DIR;
        KedraUtils.GAME_CONF_DIR = "/game/StreamingAssets/Kedra/output";
        try
        {
            // The record index counts from 0, but the message counts from 1.
            var error = new cfg.TableLoadException("lwn_zombie", new cfg.TableValueException(0, 2001, "speed", "速度不能是负数（-1）"));

            var text = MessageScreen.Describe(error, "/home/p/GarvoksBackyard.log");

            Assert.StartsWith("配置表 lwn_zombie.json 加载失败：第 1 条记录（id 2001）的键 \"speed\"：速度不能是负数（-1）\n\n", text);
            Assert.Contains("The file: /game/StreamingAssets/Kedra/output/lwn_zombie.json\n", text);
            Assert.EndsWith("The full report is in /home/p/GarvoksBackyard.log", text);
            Assert.DoesNotContain(" at ", text);
        }
        finally { KedraUtils.GAME_CONF_DIR = saved; }
    }

    [Fact]
    public void Any_other_error_says_its_kind_and_where_the_code_was()
    {
        Exception error;
        // An exception has no stack trace until it is thrown, and the "at" line needs one.
        try { throw new InvalidOperationException("boom"); }
        catch (InvalidOperationException e) { error = e; }

        var text = MessageScreen.Describe(new AggregateException(error), null);

        Assert.StartsWith("InvalidOperationException: boom\n\nat ", text);
        Assert.EndsWith("The full report is in the console output.", text);
    }
}
