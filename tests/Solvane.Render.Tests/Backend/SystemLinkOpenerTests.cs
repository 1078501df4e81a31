/*
 * Checks which links SystemLinkOpener agrees to open and what process it would start for them. The
 * opener takes its log, platform and start action from the caller, so the tests choose the
 * operating system freely and no process runs. The Opener helper wires it to two recorders,
 * _started for the start requests and _log for the messages, and the assertions read those after
 * Open returns. xUnit builds a new instance per test case, so both recorders begin empty.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Solvane.Engine.Raylib;
using Solvane.Render.Tests.Support;

namespace Solvane.Render.Tests.Backend;

public sealed class SystemLinkOpenerTests
{
    private readonly RecordingLog _log = new();
    private readonly List<ProcessStartInfo> _started = new();

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("example.com/studio")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("-e https://example.com")]
    [InlineData("https:///no-host")]
    public void Open_NonWebLink_IsRefusedWithAWarningAndNothingRuns(string url)
    {
        // Linux has a known launcher, so a refusal here can come only from the link itself.
        Opener(OSPlatform.Linux).Open(url);

        Assert.Empty(_started);
        var warning = Assert.Single(_log.Lines);
        Assert.Equal("warning", warning.Level);
        // The warning has to quote the refused link, so that the log shows which one was dropped.
        Assert.Contains($"'{url}'", warning.Message, StringComparison.Ordinal);
    }

    public static TheoryData<string, string> Launchers => new()
    {
        { "LINUX", "xdg-open" },
        { "FREEBSD", "xdg-open" },
        { "OSX", "open" },
    };

    [Theory]
    [MemberData(nameof(Launchers))]
    public void Open_OnUnixLikeSystems_PassesTheLinkAsOneArgumentWithoutAShell(string platform, string launcher)
    {
        Opener(OSPlatform.Create(platform)).Open("https://example.com/studio?film=1&cast=2");

        var info = Assert.Single(_started);
        Assert.Equal(launcher, info.FileName);
        Assert.False(info.UseShellExecute);
        // The link must be one entry of ArgumentList, with its & intact; with no shell involved,
        // nothing splits the link there.
        Assert.Equal(["https://example.com/studio?film=1&cast=2"], info.ArgumentList);
        Assert.Empty(info.Arguments);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Open_OnWindows_HandsTheLinkToTheShell()
    {
        Opener(OSPlatform.Windows).Open("http://example.com/");

        var info = Assert.Single(_started);
        // With UseShellExecute set, the link itself is the file name and Windows picks the program
        // registered for it.
        Assert.Equal("http://example.com/", info.FileName);
        Assert.True(info.UseShellExecute);
        Assert.Empty(info.ArgumentList);
    }

    [Fact]
    public void Open_LinkWithSpacesAndQuotes_StaysOneEscapedArgument()
    {
        Opener(OSPlatform.Linux).Open("https://example.com/a b?q=\"x\";rm -rf ~");

        var info = Assert.Single(_started);
        var argument = Assert.Single(info.ArgumentList);
        // The spaces become %20 and the quotes %22, while the semicolon and tilde stay as they
        // are.
        Assert.Equal("https://example.com/a%20b?q=%22x%22;rm%20-rf%20~", argument);
    }

    [Fact]
    public void Open_WhenTheLauncherFails_LogsAnErrorInsteadOfThrowing()
    {
        // Built directly rather than through Opener, because the start action has to throw here
        // instead of recording.
        var opener = new SystemLinkOpener(_log, OSPlatform.Linux, _ => throw new Win32Exception(2, "No such file or directory"));

        opener.Open("https://example.com/");

        var error = Assert.Single(_log.Lines);
        Assert.Equal("error", error.Level);
        Assert.Contains("xdg-open", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Open_OnASystemWithoutAKnownLauncher_WarnsAndRunsNothing()
    {
        Opener(OSPlatform.Create("PLAN9")).Open("https://example.com/");

        Assert.Empty(_started);
        Assert.Equal("warning", Assert.Single(_log.Lines).Level);
    }

    private SystemLinkOpener Opener(OSPlatform platform) => new(_log, platform, _started.Add);
}
