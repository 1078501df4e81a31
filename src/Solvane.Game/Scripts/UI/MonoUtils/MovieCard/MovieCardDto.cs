using Solvane.Engine.Localization;
using Solvane.Engine.Ui;

namespace Solvane.UI.MonoUtils.MovieCard;

/// <summary>What a movie card shows, filled by the screen that owns the card.</summary>
public sealed class MovieCardDto
{
    public string? name;
    public int year;
    public LocalizedString? genre;
    public LocalizedString? theme;
    public Sprite? illustration;
    public float movieRating;
    public int cost;
    public int revenue;
    public int income;
    public int viewers;
    public int fans;
    public int hype;
    public bool hasOscarsStage;
    public bool hasOscarsBest;
    public List<LocalizedString?>? actors;
}
