/*
 * Sends wheel scrolls to a headless host and checks which component hears them and with what
 * delta. Each test builds boxes in a UiTestScene, puts a ScrollRecorder on one of them, scrolls at
 * screen points and steps one frame before reading the recorder. Box coordinates and pointer
 * positions share the same pixels, counted from the lower left.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;

namespace Runtime.Tests.UI;

public sealed class ScrollRoutingTests
{
    private sealed class ScrollRecorder : Component, IScrollHandler
    {
        public List<(Vector2 delta, bool precise)> Scrolls { get; } = [];

        public void OnScroll(PointerEventData eventData) => Scrolls.Add((eventData.ScrollDelta, eventData.IsPreciseScroll));
    }

    [Theory]
    [InlineData(0f, 1f, false, false, 0f, 1f)]
    [InlineData(-0.25f, 0.5f, true, false, -0.25f, 0.5f)]
    [InlineData(0f, -1f, false, true, 1f, 0f)]
    [InlineData(0.5f, -1f, true, true, 0.5f, -1f)]
    public void A_wheel_goes_to_the_nearest_scroll_handler_under_the_pointer_and_shift_turns_it_sideways(float dx, float dy, bool precise, bool shift, float expectedX, float expectedY)
    {
        using var ui = new UiTestScene();
        var outer = ui.Box("Outer", 0, 0, 200, 200, Color32.White);
        var recorder = outer.SceneObject.AddComponent<ScrollRecorder>();
        // Covers (20, 20) without a handler of its own, so that scroll must climb to Outer.
        var inner = ui.Box("Inner", 10, 10, 50, 50, Color32.Black, outer.SceneObject);
        var other = ui.Box("Other", 250, 0, 100, 100, Color32.Black);

        ui.Host.Scroll(20f, 20f, dx, dy, precise, shift);
        // Hits Other, which is not a child of Outer, so nothing may be recorded; the next point
        // hits no box.
        ui.Host.Scroll(300f, 50f, dx, dy, precise, shift);
        ui.Host.Scroll(390f, 790f, dx, dy, precise, shift);
        ui.Host.StepFrame();

        // Exactly one entry may arrive. With shift, a coarse (0, -1) becomes (1, 0), while a
        // precise (0.5, -1) stays unchanged.
        Assert.Equal([(new Vector2(expectedX, expectedY), precise)], recorder.Scrolls);
        GC.KeepAlive(inner);
        GC.KeepAlive(other);
    }

    [Fact]
    public void A_scroll_without_movement_or_with_a_broken_amount_goes_nowhere()
    {
        using var ui = new UiTestScene();
        var box = ui.Box("Box", 0, 0, 200, 200, Color32.White);
        var recorder = box.SceneObject.AddComponent<ScrollRecorder>();
        ui.Host.Scroll(20f, 20f, 0f, 0f);
        ui.Host.Scroll(20f, 20f, float.NaN, 1f);
        ui.Host.Scroll(float.PositiveInfinity, 20f, 0f, 1f);
        ui.Host.StepFrame();
        Assert.Empty(recorder.Scrolls);
    }
}
