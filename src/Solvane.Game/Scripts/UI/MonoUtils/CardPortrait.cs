using Solvane.Engine.Ui;
using Solvane.Features.Employees.Skins;

namespace Solvane.UI.MonoUtils;

/// <summary>
/// The portrait of a staff or actor card: a look drawn into a texture the card owns, freed before the next one is
/// made and when the card goes, so refilling a card leaks nothing.
/// </summary>
public sealed class CardPortrait
{
    private readonly Func<RawImage> _image;
    private readonly Func<EmployeeSkinLayersConfig?, TextureHandle> _create;
    private readonly Action<TextureHandle> _release;
    private TextureHandle _portrait;
    private bool _hasPortrait;

    /// <param name="image">Where the portrait shows (read when it is needed, so a card's parts may be set after it).</param>
    /// <param name="create">Renders a look into a new texture the card then owns.</param>
    /// <param name="release">Frees a texture made by <paramref name="create"/>.</param>
    public CardPortrait(Func<RawImage> image, Func<EmployeeSkinLayersConfig?, TextureHandle> create, Action<TextureHandle> release)
    {
        _image = image;
        _create = create;
        _release = release;
    }

    /// <summary>Frees the portrait shown and shows a new one of the look.</summary>
    public void Show(EmployeeSkinLayersConfig? look)
    {
        Release();
        _portrait = _create(look);
        _hasPortrait = true;
        _image().Texture = _portrait;
    }

    /// <summary>Frees the portrait shown, if any.</summary>
    public void Release()
    {
        if (!_hasPortrait)
            return;
        _hasPortrait = false;
        _image().Texture = default;
        _release(_portrait);
    }
}
