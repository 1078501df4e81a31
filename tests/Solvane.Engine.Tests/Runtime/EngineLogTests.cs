/*
 * Checks the text that EngineLog writes to a TextWriter and the entries that MemoryLog keeps for
 * inspection. Both take the same calls, but the writer puts out the full exception text with its
 * stack, while the memory log stores a short message beside the exception object.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Runtime;

public sealed class EngineLogTests
{
    [Theory]
    [InlineData(LogLevel.Info, "[info] hello")]
    [InlineData(LogLevel.Warning, "[warning] hello")]
    [InlineData(LogLevel.Error, "[error] hello")]
    public void Each_level_writes_one_prefixed_line(LogLevel level, string expected)
    {
        var writer = new StringWriter();
        var log = new EngineLog(writer);

        Write(log, level, "hello");

        Assert.Equal(expected + Environment.NewLine, writer.ToString());
    }

    [Fact]
    public void An_exception_is_written_with_its_context_and_stack()
    {
        var writer = new StringWriter();

        new EngineLog(writer).Exception(Thrown(), "Update of Clock");

        var text = writer.ToString();
        // Only the start is compared, since the stack trace that follows varies with the build and
        // the machine.
        Assert.StartsWith("[exception] Update of Clock: System.InvalidOperationException: broken", text);
        Assert.Contains(nameof(Thrown), text);
    }

    [Fact]
    public void The_memory_log_keeps_entries_in_order_with_their_exception()
    {
        var log = new MemoryLog();
        var exception = Thrown();

        log.Info("a");
        log.Warning("b");
        log.Exception(exception, "while loading");

        Assert.Equal([LogLevel.Info, LogLevel.Warning, LogLevel.Exception], log.Entries.Select(e => e.Level));
        Assert.Same(exception, log.OfLevel(LogLevel.Exception)[0].Exception);
        // The stored message is the context, a colon and the exception's own message, without the
        // type name that the written log includes.
        Assert.Equal("while loading: broken", log.Entries[2].Message);
        log.Clear();
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// Turns a level into the matching log method so that one theory covers three of them. A level
    /// without a case of its own goes to Error.
    /// </summary>
    private static void Write(IEngineLog log, LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Info: log.Info(message); break;
            case LogLevel.Warning: log.Warning(message); break;
            default: log.Error(message); break;
        }
    }

    /// <summary>
    /// Throws and catches the exception because .NET fills in the stack trace only on throwing.
    /// With a merely constructed one, the check that the text contains this method's name would
    /// fail.
    /// </summary>
    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("broken");
        }
        catch (InvalidOperationException exception)
        {
            return exception;
        }
    }
}
