namespace Solvane.Engine.Ui;

/// <summary>What one <see cref="DrawCommand"/> draws; each kind lists the command fields it reads.</summary>
public enum DrawCommandKind
{
    /// <summary>
    /// A textured quad over the whole local box: <see cref="DrawCommand.Texture"/> (none = plain colour),
    /// <see cref="DrawCommand.Uv"/>, <see cref="DrawCommand.Color"/> (tint). Sprites, solid panels and raw images.
    /// </summary>
    Image,

    /// <summary>
    /// A 9-slice image: like <see cref="Image"/>, plus <see cref="DrawCommand.Border"/> in texture pixels and
    /// <see cref="DrawCommand.BorderScale"/> (local units per texture pixel). The corners keep their size, the edges
    /// stretch along one axis, the centre along both; when the box is smaller than the two borders they shrink in
    /// proportion. <see cref="ImageGeometry.Sliced"/> tessellates it.
    /// </summary>
    SlicedImage,

    /// <summary>
    /// A partly shown image: like <see cref="Image"/>, plus <see cref="DrawCommand.FillMethod"/>,
    /// <see cref="DrawCommand.FillOrigin"/>, <see cref="DrawCommand.FillAmount"/> (0..1) and
    /// <see cref="DrawCommand.FillClockwise"/>. The texture is cut, not squeezed. <see cref="ImageGeometry.Filled"/>
    /// tessellates it.
    /// </summary>
    FilledImage,

    /// <summary>
    /// Vertex-coloured triangles: <see cref="DrawCommand.First"/>/<see cref="DrawCommand.Count"/> into
    /// <see cref="DrawList.Vertices"/> and <see cref="DrawCommand.IndexFirst"/>/<see cref="DrawCommand.IndexCount"/>
    /// into <see cref="DrawList.Indices"/> (three per triangle, relative to First), optionally textured. Vertex
    /// colours are final (tint and group alpha already applied).
    /// </summary>
    Mesh,

    /// <summary>
    /// A run of characters in one face, size and colour: <see cref="DrawCommand.Font"/>, <see cref="DrawCommand.Bold"/>,
    /// <see cref="DrawCommand.FontSize"/> (local units), <see cref="DrawCommand.Color"/>, and
    /// <see cref="DrawCommand.First"/>/<see cref="DrawCommand.Count"/> into <see cref="DrawList.Glyphs"/>.
    /// </summary>
    Text,

    /// <summary>
    /// A rounded rectangle over the local box: <see cref="DrawCommand.Radius"/> (local units, clamped to half the
    /// shorter side), <see cref="DrawCommand.Color"/>, <see cref="DrawCommand.Thickness"/> (0 fills it, more draws an
    /// outline of that width inside the box).
    /// </summary>
    RoundedRect,

    /// <summary>
    /// A soft shadow of a rounded box: the local box is the shape that casts it (offset already applied),
    /// <see cref="DrawCommand.Radius"/> its corner radius, <see cref="DrawCommand.Softness"/> how far (local units) the
    /// shadow fades out beyond it, <see cref="DrawCommand.Color"/> its colour at full strength.
    /// </summary>
    Shadow,

    /// <summary>
    /// Starts clipping: <see cref="DrawCommand.Bounds"/> is the clip in target pixels, already intersected with every
    /// enclosing clip, so it can be handed to a scissor as it is.
    /// </summary>
    PushClip,

    /// <summary>
    /// Ends the innermost clip: <see cref="DrawCommand.Bounds"/> is the clip in force again and
    /// <see cref="DrawCommand.Count"/> the number of clips still open (0: no clipping any more).
    /// </summary>
    PopClip,

    /// <summary>
    /// Starts drawing into a render texture: <see cref="DrawCommand.Texture"/> is its handle,
    /// <see cref="DrawCommand.Color"/> the colour it is cleared with. Target pixels are the texture's pixels from then
    /// on, origin top left.
    /// </summary>
    BeginTarget,

    /// <summary>Ends the render-texture pass: drawing goes to the window again.</summary>
    EndTarget,
}
