using System.Numerics;
using Runtime.Hosting;
using Runtime.Input;
using Runtime.Scene;

namespace Runtime.UI;

/// <summary>
/// Turns the host's raw pointer and text events into UI events, in the frame loop's input step. A pointer
/// going down hits the top-most graphic that takes hits; the nearest pointer-down handler on that object or
/// its ancestors gets the press, and the nearest drag, pointer-up and click handlers are remembered for the
/// rest of the gesture. Once the pointer has moved past the drag threshold, moves become drag events; the
/// release goes to the pointer-up handler wherever the pointer is, and a release that never became a drag
/// clicks when it is still over the same click handler. Typed and composed text goes to the focused field.
/// </summary>
public sealed class EventSystem
{
    private readonly World scene;
    private readonly Dictionary<int, PointerEventData> pressed = [];
    private readonly List<Graphic> hits = [];

    internal EventSystem(World scene)
    {
        this.scene = scene;
    }

    /// <summary>Distance in dp (pixels at density 160) a pressed pointer must move before its moves count as a drag; the same finger travel on every screen.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The drag threshold in this screen's pixels.</summary>
    public float DragThresholdPixels
    {
        get
        {
            var dpi = scene.Platform.Display.Dpi;
            return DragThreshold * (dpi > 0 && float.IsFinite(dpi) ? dpi / Platform.DeviceProfile.BaseDpi : 1f);
        }
    }

    /// <summary>The text field that takes typed text, or null.</summary>
    public TextField? FocusedField { get; private set; }

    /// <summary>True while a text field has the focus: the host then turns text input (and the IME) on.</summary>
    public bool WantsTextInput => FocusedField is { IsActiveAndEnabled: true };

    /// <summary>
    /// Where the focused field is on the screen (pixels, origin bottom left) and how far its caret is from the
    /// area's left edge, so the host can place the IME's candidate window next to it; null with no focus.
    /// </summary>
    public (Runtime.Platform.PixelRect area, float caret)? TextInputArea
    {
        get
        {
            if (FocusedField is not { IsActiveAndEnabled: true } focused || Camera.FindMain(scene) is not { } camera)
            {
                return null;
            }
            var corners = RectTransform.Of(focused.SceneObject).GetWorldCorners();
            var min = camera.WorldToScreenPoint(new Vector2(Math.Min(corners[0].X, corners[2].X), Math.Min(corners[0].Y, corners[2].Y)));
            var max = camera.WorldToScreenPoint(new Vector2(Math.Max(corners[0].X, corners[2].X), Math.Max(corners[0].Y, corners[2].Y)));
            var caret = 0f;
            if (focused.Caret != null)
            {
                var caretCorners = RectTransform.Of(focused.Caret.SceneObject).GetWorldCorners();
                caret = Math.Max(0f, camera.WorldToScreenPoint(new Vector2(caretCorners[0].X, caretCorners[0].Y)).X - min.X);
            }
            return (new Runtime.Platform.PixelRect(min.X, min.Y, max.X - min.X, max.Y - min.Y), caret);
        }
    }

    /// <summary>Pointers that are down now.</summary>
    public int PressedPointerCount => pressed.Count;

    public static EventSystem For(World scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var registry = UiRegistry.For(scene);
        return registry.EventSystem ??= new EventSystem(scene);
    }

    /// <summary>Makes the frame loop route the scene's input through this event system.</summary>
    public static EventSystem Install(FrameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        var system = For(loop.Scene);
        loop.AddInputStep(system.Process);
        return system;
    }

    /// <summary>The input step: every queued pointer event in order, then the text events.</summary>
    public void Process()
    {
        foreach (var e in scene.Input.TakePointers())
        {
            HandlePointer(e);
        }
        foreach (var e in scene.Input.TakeScrolls())
        {
            HandleScroll(e);
        }
        foreach (var e in scene.Input.TakeTexts())
        {
            HandleText(e);
        }
        if (FocusedField != null && !FocusedField.IsActiveAndEnabled)
        {
            FocusedField = null;
        }
    }

    public void HandlePointer(RawPointerEvent e)
    {
        var position = new Vector2(e.X, e.Y);
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y))
        {
            return;
        }
        switch (e.Phase)
        {
            case PointerPhase.Down:
                if (pressed.ContainsKey(e.PointerId))
                {
                    // A press we never saw end (released outside the window): end it first.
                    Release(pressed[e.PointerId], pressed[e.PointerId].Position);
                }
                Press(e.PointerId, position);
                break;
            case PointerPhase.Move:
                if (pressed.TryGetValue(e.PointerId, out var moving))
                {
                    Move(moving, position);
                }
                break;
            case PointerPhase.Up:
                if (pressed.TryGetValue(e.PointerId, out var releasing))
                {
                    Release(releasing, position);
                }
                break;
        }
    }

    /// <summary>
    /// A wheel or trackpad scroll goes to the nearest scroll handler on the top-most graphic under the pointer
    /// or its ancestors. Shift turns a purely vertical wheel into a horizontal one (wheel down scrolls right).
    /// </summary>
    public void HandleScroll(RawScrollEvent e)
    {
        var position = new Vector2(e.X, e.Y);
        var delta = new Vector2(e.DeltaX, e.DeltaY);
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(delta.X) || !float.IsFinite(delta.Y) || delta == Vector2.Zero)
        {
            return;
        }
        if (e.Shift && delta.X == 0f)
        {
            delta = new Vector2(-delta.Y, 0f);
        }
        var top = RaycastTop(position);
        if (top == null || UiEvents.FindHandler<IScrollHandler>(top.SceneObject) is not Component handler)
        {
            return;
        }
        var data = new PointerEventData(-1, position, Camera.FindMain(scene))
        {
            PressedObject = top.SceneObject,
            CurrentGraphic = top,
            ScrollDelta = delta,
            IsPreciseScroll = e.Precise,
        };
        Call<IScrollHandler>(handler, data, static (h, d) => h.OnScroll(d), nameof(IScrollHandler.OnScroll));
    }

    public void HandleText(RawTextEvent e)
    {
        if (FocusedField is { IsActiveAndEnabled: true } field)
        {
            field.ReceiveText(e.Text ?? "", e.Composing);
        }
    }

    /// <summary>The top-most graphic under a screen point that takes hits, or null.</summary>
    public Graphic? RaycastTop(Vector2 screen)
    {
        Raycast(screen, hits);
        return hits.Count == 0 ? null : hits[^1];
    }

    /// <summary>Every graphic under the point that takes hits, the top-most first.</summary>
    public List<Graphic> RaycastAll(Vector2 screen)
    {
        var result = new List<Graphic>();
        Raycast(screen, result);
        result.Reverse();
        return result;
    }

    internal void SetFocus(TextField? field)
    {
        if (FocusedField == field)
        {
            return;
        }
        var previous = FocusedField;
        FocusedField = field;
        previous?.LoseFocus();
    }

    internal void ClearFocus(TextField field)
    {
        if (FocusedField == field)
        {
            FocusedField = null;
        }
    }

    private void Press(int pointerId, Vector2 position)
    {
        var top = RaycastTop(position);
        var data = new PointerEventData(pointerId, position, Camera.FindMain(scene))
        {
            PressedObject = top?.SceneObject,
            CurrentGraphic = top,
        };
        pressed[pointerId] = data;
        if (FocusedField != null && (top == null || !IsWithin(top.SceneObject, FocusedField.SceneObject)))
        {
            FocusedField.Deactivate();
        }
        if (top == null)
        {
            return;
        }
        var target = top.SceneObject;
        data.DownHandler = UiEvents.FindHandler<IPointerDownHandler>(target) as Component;
        data.DragHandler = UiEvents.FindHandler<IDragHandler>(target) as Component;
        data.BeginDragHandler = UiEvents.FindHandler<IBeginDragHandler>(target) as Component;
        data.EndDragHandler = UiEvents.FindHandler<IEndDragHandler>(target) as Component;
        data.UpHandler = UiEvents.FindHandler<IPointerUpHandler>(target) as Component;
        data.ClickHandler = UiEvents.FindHandler<IPointerClickHandler>(target) as Component;
        Call<IPointerDownHandler>(data.DownHandler, data, static (h, d) => h.OnPointerDown(d), nameof(IPointerDownHandler.OnPointerDown));
    }

    private void Move(PointerEventData data, Vector2 position)
    {
        data.Delta = position - data.Position;
        data.Position = position;
        if (!data.Dragging)
        {
            if (Vector2.Distance(position, data.PressPosition) < DragThresholdPixels)
            {
                return;
            }
            data.Dragging = true;
            Call<IBeginDragHandler>(data.BeginDragHandler, data, static (h, d) => h.OnBeginDrag(d), nameof(IBeginDragHandler.OnBeginDrag));
        }
        Call<IDragHandler>(data.DragHandler, data, static (h, d) => h.OnDrag(d), nameof(IDragHandler.OnDrag));
    }

    private void Release(PointerEventData data, Vector2 position)
    {
        pressed.Remove(data.PointerId);
        data.Delta = position - data.Position;
        data.Position = position;
        data.CurrentGraphic = RaycastTop(position);
        Call<IPointerUpHandler>(data.UpHandler, data, static (h, d) => h.OnPointerUp(d), nameof(IPointerUpHandler.OnPointerUp));
        if (data.Dragging)
        {
            Call<IEndDragHandler>(data.EndDragHandler, data, static (h, d) => h.OnEndDrag(d), nameof(IEndDragHandler.OnEndDrag));
        }
        else if (data.ClickHandler != null && data.CurrentGraphic != null
            && UiEvents.FindHandler<IPointerClickHandler>(data.CurrentGraphic.SceneObject) == data.ClickHandler)
        {
            Call<IPointerClickHandler>(data.ClickHandler, data, static (h, d) => h.OnPointerClick(d), nameof(IPointerClickHandler.OnPointerClick));
        }
    }

    private void Call<T>(Component? handler, PointerEventData data, Action<T, PointerEventData> call, string what) where T : class
    {
        if (handler is not T typed || !handler.IsActiveAndEnabled)
        {
            return;
        }
        try
        {
            call(typed, data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            scene.LogException(handler, what, e);
        }
    }

    private static bool IsWithin(SceneObject node, SceneObject ancestor) => node == ancestor || node.IsDescendantOf(ancestor);

    private void Raycast(Vector2 screen, List<Graphic> result)
    {
        result.Clear();
        var registry = UiRegistry.For(scene);
        var canvases = registry.Canvases.Where(c => c.IsRootCanvas).Select((c, i) => (c, i))
            .OrderBy(p => p.c.SortingOrder).ThenBy(p => p.i).Select(p => p.c).ToArray();
        foreach (var root in canvases)
        {
            var world = root.View.ScreenToWorld(screen);
            HitCanvas(root, world, result);
        }
    }

    /// <summary>Hit-tests a root canvas from its flat draw list, in drawing order (so the last hit is the top-most).</summary>
    private static void HitCanvas(Canvas root, Vector2 worldPoint, List<Graphic> result)
    {
        var list = root.DrawList.For(root);
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            switch (entry.Step)
            {
                case DrawListStep.BeginGroup when !entry.Group!.BlocksRaycasts:
                    i = entry.SkipTo - 1;
                    break;
                case DrawListStep.BeginMask:
                    if (!Matrix3x2.Invert(entry.World, out var maskInverse) || !entry.Mask!.Contains(entry.Area, Vector2.Transform(worldPoint, maskInverse)))
                    {
                        i = entry.SkipTo - 1;
                    }
                    break;
                case DrawListStep.Graphic:
                    var graphic = entry.Graphic!;
                    if (graphic.RaycastTarget && graphic.Enabled && !graphic.Destroyed && Matrix3x2.Invert(entry.World, out var inverse)
                        && graphic.HitTest(Vector2.Transform(worldPoint, inverse), entry.Area))
                    {
                        result.Add(graphic);
                    }
                    break;
            }
        }
    }
}
