using System.Globalization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Testing;

/// <summary>
/// A script of player input, one step a line: "wait N" runs N frames, "click PATH" clicks the object at a path below
/// the screens root (as "--dump-ui" writes them), "type TEXT" types into what has the focus, "key NAME" presses a key
/// (Escape, Enter, Tab, Backspace, Delete, the arrows, Home, End, Space), "screenshot FILE" writes a picture of the
/// window, "wait-for N PATH" runs up to N frames until the object at PATH can be clicked (closing, meanwhile, each
/// plain notice that pops up with a continue button: the dated news of the weeks that pass). Blank lines and lines starting with "#" are skipped. A step that cannot act stops the script: a click on
/// something covered by another screen, a "type" without text.
/// </summary>
public sealed class UiScript
{
    private readonly UiTestInput _input;
    private readonly Func<SceneObject> _screensRoot;
    private readonly Action _runFrame;
    private readonly Func<string, bool> _screenshot;

    /// <param name="screenshot">Writes a picture of the window; false when it could not.</param>
    public UiScript(UiTestInput input, Func<SceneObject> screensRoot, Action runFrame, Func<string, bool> screenshot)
    {
        _input = input;
        _screensRoot = screensRoot;
        _runFrame = runFrame;
        _screenshot = screenshot;
    }

    public static IReadOnlyList<string> ReadFile(string path) => File.ReadAllLines(path);

    /// <summary>Runs every step; throws <see cref="UiScriptException"/> naming the first step that could not be done.</summary>
    public void Run(IReadOnlyList<string> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            try
            {
                RunStep(line);
            }
            catch (Exception e) when (e is not UiScriptException)
            {
                throw new UiScriptException(i + 1, line, e.Message, e);
            }
        }
    }

    private void RunStep(string line)
    {
        var space = line.IndexOf(' ');
        var verb = space < 0 ? line : line[..space];
        var argument = space < 0 ? "" : line[(space + 1)..].Trim();
        switch (verb)
        {
            case "wait":
                if (!int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out var frames))
                    throw new FormatException("wait needs a whole number of frames");
                for (var f = 0; f < frames; f++)
                    _runFrame();
                break;
            case "wait-for":
                WaitFor(argument);
                break;
            case "click":
                if (argument.Length == 0)
                    throw new FormatException("click needs a path");
                Click(argument);
                break;
            case "type":
                if (argument.Length == 0)
                    throw new FormatException("type needs the text to type");
                _input.Type(argument);
                break;
            case "key":
                if (!Enum.TryParse<Key>(argument, ignoreCase: true, out var key) || !Enum.IsDefined(key))
                    throw new FormatException($"'{argument}' is not a key");
                _input.PressKey(key);
                break;
            case "screenshot":
                if (argument.Length == 0)
                    throw new FormatException("screenshot needs a file name");
                if (!_screenshot(argument))
                    throw new IOException($"the screenshot '{argument}' could not be written");
                break;
            default:
                throw new FormatException($"'{verb}' is not a step (wait, wait-for, click, type, key, screenshot)");
        }
    }

    // The notices whose continue button "wait-for" presses while it waits, and that button below a notice.
    private const string NoticeScreen = "Toast";
    private const string NoticeContinue = "Window/Buttons/Continue";

    private void WaitFor(string argument)
    {
        var space = argument.IndexOf(' ');
        if (space < 0 || !int.TryParse(argument[..space], NumberStyles.None, CultureInfo.InvariantCulture, out var frames))
            throw new FormatException("wait-for needs a whole number of frames and a path");
        var path = argument[(space + 1)..].Trim();
        for (var f = 0; f < frames; f++)
        {
            if (TryReach(path) is not null)
                return;
            if (TopmostNotice() is { } notice)
                _input.Click(notice);
            _runFrame();
        }

        throw new TimeoutException($"'{path}' could not be clicked within {frames} frames");
    }

    /// <summary>
    /// The continue button of whichever open notice takes input: a second notice (a tutorial over a dated event's
    /// news) covers the first, and the first can be pressed only once the second has gone.
    /// </summary>
    private SceneObject? TopmostNotice()
    {
        var screens = _screensRoot();
        var open = 0;
        foreach (var child in screens.Children)
        {
            if (child.Name == NoticeScreen)
                open++;
        }

        for (var i = open - 1; i >= 0; i--)
        {
            if (TryReach(FormattableString.Invariant($"{NoticeScreen}[{i}]/{NoticeContinue}")) is { } notice)
                return notice;
        }

        return null;
    }

    private SceneObject? TryReach(string path)
    {
        try
        {
            var target = _input.Find(_screensRoot(), path);
            return target.ActiveInHierarchy && _input.Reaches(target) ? target : null;
        }
        catch (KeyNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Clicks only what the player could click: the target must be the topmost receiver of input at its centre.</summary>
    private void Click(string path)
    {
        var target = _input.Find(_screensRoot(), path);
        if (!_input.Reaches(target))
        {
            var cover = _input.TopmostAt(target);
            throw new InvalidOperationException(cover is null
                ? $"nothing at the centre of '{path}' takes input"
                : $"'{path}' is covered: input at its centre goes to '{cover.Path}'");
        }

        _input.Click(target);
    }
}
