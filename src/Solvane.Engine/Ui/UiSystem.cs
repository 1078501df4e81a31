using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;

namespace Solvane.Engine.Ui;

/// <summary>
/// The user interface of one game loop. It reads the pointer and keyboard in the input phase
/// (<see cref="Events"/>), lays out what changed in the layout phase, and builds the <see cref="DrawList"/> in the
/// draw phase (cameras into their render textures first, then the canvases in sorting order), handing it to the
/// renderer if one was given. Make it before the scenes whose canvases it should see; components find it through
/// their loop. Walks over the tree reuse their lists, so an idle frame allocates nothing.
/// </summary>
public sealed class UiSystem : IDisposable
{
    private readonly GameLoop _loop;
    private readonly IWindow _window;
    private readonly IDrawListRenderer? _renderer;
    private readonly IDisposable[] _handlers;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _entries = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Camera> _oneOffRenders = [];
    private readonly List<Camera> _cameraOrder = [];
    private readonly List<Renderer> _renderers = [];
    // Each renderer with its depth, read once per drawing: the sort compares far more often than there are renderers,
    // and a depth read walks the renderer's parents.
    private readonly List<(Renderer Renderer, float Z)> _visibleRenderers = [];
    private readonly DrawList _immediate = new();
    private readonly List<Selectable> _selectables = [];
    private readonly List<RectTransform> _layoutRoots = [];
    private readonly HashSet<RectTransform> _layoutRootSet = new(ReferenceEqualityComparer.Instance);
    private readonly List<RectTransform> _rebuilding = [];
    private readonly List<SceneObject> _chainA = [];
    private readonly List<SceneObject> _chainB = [];
    private readonly Func<Canvas, Canvas, bool> _entryDrawsAfter;
    private long _rendererEnableCounter;
    private long _drawStamp;
    private bool _disposed;

    public UiSystem(GameLoop loop, IWindow window, IInput input, IDrawListRenderer? renderer = null, IFontMetrics? fontMetrics = null)
    {
        ArgumentNullException.ThrowIfNull(loop);
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(input);
        if (loop.Ui is not null)
            throw new InvalidOperationException("This game loop already has a UI system.");
        _loop = loop;
        _window = window;
        _renderer = renderer;
        FontMetrics = fontMetrics ?? new HeadlessFontMetrics();
        Events = new EventSystem(this, input, window, loop.Log);
        _entryDrawsAfter = (a, b) => CompareEntries(a, b) > 0;
        loop.Ui = this;
        _handlers =
        [
            loop.AddPhaseHandler(LoopPhase.Input, Events.Process),
            loop.AddPhaseHandler(LoopPhase.Layout, RunLayoutPass),
            loop.AddPhaseHandler(LoopPhase.Draw, BuildDrawList),
        ];
    }

    public EventSystem Events { get; }

    /// <summary>The font text labels are laid out with: the backend's real font, or the fixed headless metrics.</summary>
    public IFontMetrics FontMetrics { get; }

    /// <summary>Where localized-text components render their texts; set by the host once the string tables are read.</summary>
    public Localization.LocalizationSystem? Localization { get; set; }

    /// <summary>The icon atlas's sprites by the index that rich text's sprite tags and emoji use; null draws none.</summary>
    public IReadOnlyList<Sprite?>? InlineSprites { get; set; }

    public DrawList DrawList { get; } = new();

    public RenderLayers Layers { get; } = new();

    public GameLoop Loop => _loop;

    /// <summary>True while a layout pass runs; layout changes made by the pass itself mark nothing.</summary>
    public bool IsRebuildingLayout { get; private set; }

    /// <summary>Layout roots rebuilt so far; lets tests and benchmarks see that an idle frame rebuilds nothing.</summary>
    public long LayoutRebuildCount { get; private set; }

    public int PendingLayoutRoots => _layoutRoots.Count;

    /// <summary>How many selectables (buttons, toggles, sliders, inputs) are enabled on active objects.</summary>
    public int SelectableCount => _selectables.Count;

    /// <summary>Copies the enabled selectables into <paramref name="buffer"/>, as many as fit; returns how many were copied.</summary>
    public int GetSelectables(Span<Selectable> buffer)
    {
        var count = Math.Min(buffer.Length, _selectables.Count);
        for (var i = 0; i < count; i++)
            buffer[i] = _selectables[i];
        return count;
    }

    /// <summary>The canvases drawn as entries of the sorting order, back to front, as of the last frame.</summary>
    public IReadOnlyList<Canvas> SortedCanvases => _entries;

    /// <summary>Runs every pending layout now (what a screen does before it measures its children).</summary>
    public void ForceLayout()
    {
        UpdateCanvasRoots();
        RunLayoutPass();
    }

    /// <summary>
    /// Draws one camera into its target texture now, outside the frame's draw list, and hands that pass to the
    /// renderer at once: what a picture made on demand needs before it reads the texture back. A camera without a
    /// live target draws nothing.
    /// </summary>
    public void RenderNow(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (camera.TargetTexture is not { IsReleased: false } target)
            return;
        _immediate.Clear(target.Width, target.Height);
        DrawCamera(_immediate, camera, target);
        _renderer?.Render(_immediate);
    }

    /// <summary>The graphic the pointer would hit at a window point (pixels from the top left), front to back.</summary>
    public Graphic? RaycastScreen(float x, float y)
    {
        UpdateCanvasRoots();
        return Raycast(new Vector2(x, _window.Height - y));
    }

    /// <summary>The graphic hit at a world point (window pixels, y up).</summary>
    public Graphic? Raycast(Vector2 world)
    {
        SortEntries();
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var canvas = _entries[i];
            var root = canvas.RectTransform;
            var sceneObject = canvas.SceneObject;
            if (!sceneObject.ActiveInHierarchy)
                continue;
            if (!ClipsAbove(sceneObject, world))
                continue;
            var raycasting = RaycasterStateAbove(sceneObject);
            var blocks = BlocksAbove(sceneObject);
            root.EnsureCurrent();
            if (RaycastNode(root, world, raycasting, blocks, isEntry: true) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>Turns a world point into window pixels from the top left.</summary>
    public Vector2 WorldToScreen(Vector2 world) => new(world.X, _window.Height - world.Y);

    public Vector2 ScreenToWorld(Vector2 screen) => new(screen.X, _window.Height - screen.Y);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var handler in _handlers)
            handler.Dispose();
        if (_loop.Ui == this)
            _loop.Ui = null;
    }

    internal void Register(Canvas canvas) => AddOnce(_canvases, canvas);

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Register(Camera camera) => AddOnce(_cameras, camera);

    internal void Unregister(Camera camera) => _cameras.Remove(camera);

    internal void Register(Renderer renderer)
    {
        renderer.EnabledOrder = ++_rendererEnableCounter;
        renderer.IsRegistered = true;
        _renderers.Add(renderer);
    }

    internal void Unregister(Renderer renderer)
    {
        _renderers.Remove(renderer);
        renderer.IsRegistered = _renderers.Contains(renderer);
    }

    internal void Register(Selectable selectable) => AddOnce(_selectables, selectable);

    internal void Unregister(Selectable selectable) => _selectables.Remove(selectable);

    internal void RequestRender(Camera camera) => AddOnce(_oneOffRenders, camera);

    internal void AddLayoutRoot(RectTransform root)
    {
        if (_layoutRootSet.Add(root))
            _layoutRoots.Add(root);
    }

    internal void RebuildLayoutNow(RectTransform root)
    {
        UpdateCanvasRoots();
        var wasRebuilding = IsRebuildingLayout;
        IsRebuildingLayout = true;
        try
        {
            LayoutRebuilder.Rebuild(root);
            LayoutRebuildCount++;
        }
        finally
        {
            IsRebuildingLayout = wasRebuilding;
        }
    }

    /// <summary>Sizes every root canvas to the window through its scaler.</summary>
    internal void UpdateCanvasRoots()
    {
        float width = _window.Width;
        float height = _window.Height;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsRootCanvas)
            {
                canvas.RectTransform.ClearScreenRoot();
                continue;
            }

            var scale = canvas.SceneObject.GetComponent<CanvasScaler>()?.ComputeScaleFactor(width, height) ?? 1f;
            if (scale <= 0f || !float.IsFinite(scale))
                scale = 1f;
            if (canvas.RootScaleFactor != scale)
            {
                canvas.RootScaleFactor = scale;
                LayoutRebuilder.MarkForRebuild(canvas.RectTransform);
            }

            var before = canvas.RectTransform.CachedRect.Size;
            canvas.RectTransform.SetScreenRoot(new Vector2(width / scale, height / scale), scale, new Vector2(width * 0.5f, height * 0.5f));
            if (canvas.RectTransform.Rect.Size != before)
                MarkCanvasLayouts(canvas.SceneObject);
        }
    }

    private void RunLayoutPass()
    {
        UpdateCanvasRoots();
        if (_layoutRoots.Count == 0)
            return;
        IsRebuildingLayout = true;
        try
        {
            // Outer roots first: an inner layout works inside the size the outer one gave it.
            _rebuilding.Clear();
            _rebuilding.AddRange(_layoutRoots);
            _layoutRoots.Clear();
            _layoutRootSet.Clear();
            InsertionSort(_rebuilding, DeeperThan);
            for (var i = 0; i < _rebuilding.Count; i++)
            {
                var root = _rebuilding[i];
                if (root.IsDestroyed || root.SceneObject.IsDestroyed)
                    continue;
                try
                {
                    LayoutRebuilder.Rebuild(root);
                }
                catch (Exception exception)
                {
                    _loop.Log.Exception(exception, $"Layout of '{root.SceneObject.Path}'");
                }

                LayoutRebuildCount++;
            }

            _rebuilding.Clear();
        }
        finally
        {
            IsRebuildingLayout = false;
        }
    }

    // A new canvas size changes every stretched layout below it: mark the layout roots under it.
    private void MarkCanvasLayouts(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController and Component { Enabled: true } && sceneObject.GetComponent<RectTransform>() is { } rect)
            {
                AddLayoutRoot(rect);
                return;
            }
        }

        var children = sceneObject.Children;
        for (var i = 0; i < children.Count; i++)
            MarkCanvasLayouts(children[i]);
    }

    private static bool DeeperThan(RectTransform a, RectTransform b) => Depth(a.SceneObject) > Depth(b.SceneObject);

    private static bool DrawsLater(Camera a, Camera b) => a.Depth > b.Depth;

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    /// <summary>A stable sort that is linear on the nearly sorted lists a frame hands it, without allocating.</summary>
    private static void InsertionSort<T>(List<T> list, Func<T, T, bool> drawsAfter)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && drawsAfter(list[j], item))
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }

    private static int Depth(SceneObject sceneObject)
    {
        var depth = 0;
        for (var o = sceneObject.Parent; o is not null; o = o.Parent)
            depth++;
        return depth;
    }

    private void BuildDrawList()
    {
        UpdateCanvasRoots();
        DrawList.Clear(_window.Width, _window.Height);
        DrawCameras();
        SortEntries();
        var worldToTarget = new Matrix3x2(1f, 0f, 0f, -1f, 0f, _window.Height);
        for (var i = 0; i < _entries.Count; i++)
            DrawCanvas(_entries[i], worldToTarget);
        _renderer?.Render(DrawList);
    }

    private void DrawCameras()
    {
        _cameraOrder.Clear();
        for (var i = 0; i < _cameras.Count; i++)
            _cameraOrder.Add(_cameras[i]);
        for (var i = 0; i < _oneOffRenders.Count; i++)
        {
            if (!_cameraOrder.Contains(_oneOffRenders[i]))
                _cameraOrder.Add(_oneOffRenders[i]);
        }

        _oneOffRenders.Clear();
        InsertionSort(_cameraOrder, DrawsLater);

        // Window cameras draw behind the canvases; texture cameras draw first so raw images can show them.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < _cameraOrder.Count; i++)
            {
                var camera = _cameraOrder[i];
                var target = camera.TargetTexture;
                if (target is { IsReleased: true } || (target is null) != (pass == 1))
                    continue;
                DrawCamera(DrawList, camera, target);
            }
        }

        _cameraOrder.Clear();
    }

    private void DrawCamera(DrawList list, Camera camera, RenderTexture? target)
    {
        CollectVisibleRenderers(camera);
        InsertionSort(_visibleRenderers, DrawsAfter);
        var order = camera.LastDrawOrder;
        order.Clear();
        for (var i = 0; i < _visibleRenderers.Count; i++)
            order.Add(_visibleRenderers[i].Renderer);

        var width = target?.Width ?? _window.Width;
        var height = target?.Height ?? _window.Height;
        if (target is not null)
            list.BeginTarget(target.Texture, camera.BackgroundColor);
        var worldToTarget = camera.WorldToTarget(width, height);
        for (var i = 0; i < _visibleRenderers.Count; i++)
            _visibleRenderers[i].Renderer.Populate(list, worldToTarget);
        if (target is not null)
            list.EndTarget();
        _visibleRenderers.Clear();
    }

    /// <summary>
    /// The renderers the camera sees, with their depths: those it drew last time first, in the order they were drawn,
    /// then the rest in the order they were switched on. The draw order is a total one (every renderer has its own
    /// switch-on number), so the sort ends the same from any start; starting from last time's order keeps it linear
    /// however far that order is from the switch-on one, as it is for the characters on the studio floor.
    /// </summary>
    private void CollectVisibleRenderers(Camera camera)
    {
        _visibleRenderers.Clear();
        var mask = camera.CullingMask;
        var stamp = ++_drawStamp;
        var previous = camera.LastDrawOrder;
        for (var i = 0; i < previous.Count; i++)
        {
            var renderer = previous[i];
            if (renderer.IsRegistered && renderer.DrawStamp != stamp && renderer.HasContent && RenderLayers.MaskContains(mask, renderer.Transform.Layer))
            {
                renderer.DrawStamp = stamp;
                _visibleRenderers.Add((renderer, renderer.Transform.WorldZInPass(this, stamp)));
            }
        }

        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            if (renderer.DrawStamp != stamp && renderer.HasContent && RenderLayers.MaskContains(mask, renderer.Transform.Layer))
            {
                renderer.DrawStamp = stamp;
                _visibleRenderers.Add((renderer, renderer.Transform.WorldZInPass(this, stamp)));
            }
        }

        var hasNaN = false;
        for (var i = 0; i < _visibleRenderers.Count && !hasNaN; i++)
            hasNaN = float.IsNaN(_visibleRenderers[i].Z);
        if (!hasNaN)
            return;

        // A depth that is not a number compares equal to every other, so there the switch-on order decides alone.
        _visibleRenderers.Clear();
        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            if (renderer.HasContent && RenderLayers.MaskContains(mask, renderer.Transform.Layer))
                _visibleRenderers.Add((renderer, renderer.Transform.WorldZ));
        }
    }

    private static bool DrawsAfter((Renderer Renderer, float Z) a, (Renderer Renderer, float Z) b)
    {
        if (a.Renderer.SortingOrder != b.Renderer.SortingOrder)
            return a.Renderer.SortingOrder > b.Renderer.SortingOrder;
        if (a.Z != b.Z)
            return a.Z < b.Z;
        return a.Renderer.EnabledOrder > b.Renderer.EnabledOrder;
    }

    private void SortEntries()
    {
        _entries.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.IsSortingEntry && !HiddenByCanvasAbove(canvas))
                _entries.Add(canvas);
        }

        InsertionSort(_entries, _entryDrawsAfter);
    }

    private static bool HiddenByCanvasAbove(Canvas canvas)
    {
        for (var o = canvas.SceneObject.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is { Enabled: false })
                return true;
        }

        return false;
    }

    private int CompareEntries(Canvas a, Canvas b)
    {
        var order = a.SortingOrder.CompareTo(b.SortingOrder);
        return order != 0 ? order : CompareHierarchy(a.SceneObject, b.SceneObject);
    }

    /// <summary>Depth-first order of two objects in the loaded scenes.</summary>
    private int CompareHierarchy(SceneObject a, SceneObject b)
    {
        if (a == b)
            return 0;
        FillChain(a, _chainA);
        FillChain(b, _chainB);
        var i = 0;
        while (i < _chainA.Count && i < _chainB.Count && _chainA[i] == _chainB[i])
            i++;
        int result;
        if (i == _chainA.Count)
            result = -1;
        else if (i == _chainB.Count)
            result = 1;
        else if (i == 0 && _chainA[0].Scene != _chainB[0].Scene)
            result = 0; // different scenes: keep the order the canvases were switched on in
        else
            result = _chainA[i].SiblingIndex.CompareTo(_chainB[i].SiblingIndex);
        _chainA.Clear();
        _chainB.Clear();
        return result;
    }

    private static void FillChain(SceneObject sceneObject, List<SceneObject> chain)
    {
        chain.Clear();
        for (var o = sceneObject; o is not null; o = o.Parent)
            chain.Add(o);
        chain.Reverse();
    }

    private void DrawCanvas(Canvas canvas, in Matrix3x2 worldToTarget)
    {
        var sceneObject = canvas.SceneObject;
        var alpha = sceneObject.Parent is { } parent ? UiHierarchy.GroupAlpha(parent) : 1f;
        if (alpha <= 0f)
            return;
        var clipped = false;
        if (ClipAbove(sceneObject, worldToTarget, out var clip))
        {
            DrawList.PushClip(clip);
            clipped = true;
        }

        var root = canvas.RectTransform;
        root.EnsureCurrent();
        DrawNode(root, worldToTarget, alpha, isEntry: true);
        if (clipped)
            DrawList.PopClip();
    }

    private void DrawNode(RectTransform rect, in Matrix3x2 worldToTarget, float alpha, bool isEntry)
    {
        var sceneObject = rect.SceneObject;
        if (!isEntry && rect.Canvas is { } nested && nested.IsSortingEntry)
            return;
        if (rect.Group is { } group)
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0f)
            return;
        if (rect.Graphic is { } graphic)
        {
            try
            {
                graphic.Populate(new UiDrawContext(DrawList, worldToTarget, alpha));
            }
            catch (Exception exception)
            {
                _loop.Log.Exception(exception, $"Drawing {graphic}");
            }
        }

        var mask = rect.Mask;
        if (mask is not null)
            DrawList.PushClip(ToTarget(mask.WorldClip, worldToTarget));
        DrawChildren(sceneObject, rect, worldToTarget, alpha);
        if (mask is not null)
            DrawList.PopClip();
    }

    private void DrawChildren(SceneObject sceneObject, RectTransform parent, in Matrix3x2 worldToTarget, float alpha)
    {
        var children = sceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyPending)
                continue;
            if (child.GetComponent<RectTransform>() is { } childRect)
            {
                if (childRect.Canvas is { Enabled: false })
                    continue;
                childRect.EnsureCurrentUnder(parent);
                DrawNode(childRect, worldToTarget, alpha, isEntry: false);
            }
            else
            {
                DrawChildren(child, parent, worldToTarget, alpha);
            }
        }
    }

    private Graphic? RaycastNode(RectTransform rect, Vector2 world, bool raycasting, bool blocks, bool isEntry)
    {
        var sceneObject = rect.SceneObject;
        if (!isEntry && rect.Canvas is { } nested)
        {
            if (nested.IsSortingEntry)
                return null;
        }

        if (rect.Canvas is not null && sceneObject.GetComponent<GraphicRaycaster>() is { } raycaster)
            raycasting = raycaster.IsActiveAndEnabled;
        if (rect.Group is { } group)
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        if (rect.Mask is { } mask && !mask.WorldClip.Contains(world))
            return null;

        var children = sceneObject.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (RaycastChild(children[i], rect, world, raycasting, blocks) is { } hit)
                return hit;
        }

        if (raycasting && blocks && rect.Graphic is { RaycastTarget: true } graphic)
        {
            var local = rect.InverseTransformPoint(world);
            if (rect.CachedRect.Contains(local) && graphic.IsRaycastHit(local))
                return graphic;
        }

        return null;
    }

    private Graphic? RaycastChild(SceneObject child, RectTransform parent, Vector2 world, bool raycasting, bool blocks)
    {
        if (!child.ActiveSelf || child.IsDestroyPending)
            return null;
        if (child.GetComponent<RectTransform>() is { } childRect)
        {
            if (childRect.Canvas is { Enabled: false })
                return null;
            childRect.EnsureCurrentUnder(parent);
            return RaycastNode(childRect, world, raycasting, blocks, isEntry: false);
        }

        var children = child.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (RaycastChild(children[i], parent, world, raycasting, blocks) is { } hit)
                return hit;
        }

        return null;
    }

    private static bool RaycasterStateAbove(SceneObject entry)
    {
        for (var o = entry; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is not null && o.GetComponent<GraphicRaycaster>() is { } raycaster)
                return raycaster.IsActiveAndEnabled;
        }

        return false;
    }

    private static bool BlocksAbove(SceneObject entry)
    {
        for (var o = entry.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            {
                if (!group.BlocksRaycasts)
                    return false;
                if (group.IgnoreParentGroups)
                    return true;
            }
        }

        return true;
    }

    private static bool ClipsAbove(SceneObject entry, Vector2 world)
    {
        for (var o = entry.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<RectMask>() is { IsActiveAndEnabled: true } mask && !mask.WorldClip.Contains(world))
                return false;
        }

        return true;
    }

    private static bool ClipAbove(SceneObject entry, in Matrix3x2 worldToTarget, out UiRect clip)
    {
        clip = default;
        var any = false;
        for (var o = entry.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<RectMask>() is not { IsActiveAndEnabled: true } mask)
                continue;
            var rect = ToTarget(mask.WorldClip, worldToTarget);
            clip = any ? clip.Intersect(rect) : rect;
            any = true;
        }

        return any;
    }

    private static UiRect ToTarget(UiRect world, in Matrix3x2 worldToTarget)
    {
        var a = Vector2.Transform(world.Min, worldToTarget);
        var b = Vector2.Transform(world.Max, worldToTarget);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return UiRect.FromMinMax(min.X, min.Y, max.X, max.Y);
    }
}
