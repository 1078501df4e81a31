using BenchmarkDotNet.Attributes;
using Solvane.Engine.Text;

namespace Solvane.Benchmarks.Text;

/// <summary>
/// A list card's rich text: asked again unchanged (what every idle frame does), and laid out anew when its box width
/// changes, with auto size and ellipsis on.
/// </summary>
[MemoryDiagnoser]
public class TextLayoutBenchmarks
{
    private const string CardText = "<b>Night Train</b> <size=24>(1984)</size>\nBudget 120.5<sprite=0>  Fans +3.2 \u2B50\n" +
        "<color=#AAB4C8>Critics liked the cast; read the <link=reviews>reviews</link> for more.</color>";

    private readonly TextLayouter _layouter = new(new HeadlessFontMetrics());
    private readonly TextLayoutSettings _settings = new() { FontSize = 30f, AutoSize = true, MinFontSize = 21f, MaxFontSize = 30f, Overflow = TextOverflow.Ellipsis };
    private float _width = 600f;

    [GlobalSetup]
    public void Setup() => _layouter.Layout(CardText, _width, 160f, _settings);

    [Benchmark]
    public int Unchanged() => _layouter.Layout(CardText, 600f, 160f, _settings).Version;

    [Benchmark]
    public int WidthChanged()
    {
        _width = _width == 600f ? 560f : 600f;
        return _layouter.Layout(CardText, _width, 160f, _settings).Glyphs.Length;
    }
}
