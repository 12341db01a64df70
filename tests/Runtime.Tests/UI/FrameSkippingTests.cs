/*
 * Checks that the host draws a frame when something visible changed and skips it otherwise. Stage
 * builds a small scene and steps it until it is settled. The tests then apply a change, or set a
 * value that is already there, step further and compare the host's FramesDrawn count with the
 * count before. The change tables pass actions on a Stage, so each case runs on a scene of its
 * own.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.UI;
using SkiaSharp;

namespace Runtime.Tests.UI;

public sealed class FrameSkippingTests
{
    private static readonly Color32 Red = new(255, 0, 0);

    /// <summary>A canvas with a box, a label under a group, and a world sprite; frames are rendered and settled.</summary>
    public sealed class Stage : IDisposable
    {
        public Stage()
        {
            Ui = new UiTestScene();
            // Stepping must go through the render path; the skipping under test happens there,
            // even with this set.
            Ui.Host.RenderEveryFrame = true;
            Box = Ui.Box("Box", 10, 10, 100, 100, Red);
            Sky = new GradientMaterial("sky", Color32.White, Color32.Black);
            // Keeps the material in Sky so that tests can change its colours without touching the
            // image that uses it.
            Ui.Box("Sky", 200, 10, 100, 100, Color32.White).Material = Sky;
            var holder = Ui.Rect("Holder", Vector2.Zero, Vector2.Zero, new Vector2(10, 200), new Vector2(200, 40), pivot: Vector2.Zero);
            // The group sits on the label's parent, so its alpha reaches the label and not the
            // boxes.
            Group = CanvasGroup.Of(holder.SceneObject);
            Label = UiFactory.AddLabel(holder, "Berlin", 16, Color32.White, TextAlignment.UpperLeft);
            var spriteObject = Ui.Scene.CreateObject("Sprite");
            Sprite = spriteObject.AddComponent<SpriteRenderer>();
            Sprite.Picture = new Picture("dot", c => c.DrawCircle(0.5f, 0.5f, 0.5f, new SKPaint { Color = SKColors.Yellow }));
            // Takes the scene past its first drawing, so later counts hold just what a test
            // causes.
            Ui.Host.StepFrames(3);
        }

        internal UiTestScene Ui { get; }

        public Image Box { get; }

        public GradientMaterial Sky { get; }

        public Label Label { get; }

        public CanvasGroup Group { get; }

        public SpriteRenderer Sprite { get; }

        /// <summary>
        /// A running total since the scene was made; it already stands at 1 when the constructor
        /// returns, so tests compare differences.
        /// </summary>
        public long Drawn => Ui.Host.FramesDrawn;

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void A_static_scene_is_drawn_once_and_then_no_more()
    {
        using var stage = new Stage();
        Assert.Equal(1, stage.Drawn);

        stage.Ui.Host.StepFrames(30);

        Assert.Equal(1, stage.Drawn);
        // The 3 steps of the constructor and these 30: time goes on in frames that aren't drawn.
        Assert.Equal(33, stage.Ui.Scene.Clock.FrameCount);
    }

    /// <summary>
    /// One entry for each kind of change that must reach the screen. A new visible property belongs
    /// here, as a setter that fails to report its change leaves the old picture standing. Stage is
    /// public because this public signature names it.
    /// </summary>
    public static TheoryData<string, Action<Stage>> Changes() => new()
    {
        { "graphic colour", s => s.Box.Color = Color32.White },
        { "label text", s => s.Label.Text = "Paris" },
        { "label size", s => s.Label.FontSize = 20 },
        { "image picture", s => s.Box.Picture = s.Sprite.Picture },
        { "corner radius", s => s.Box.CornerRadius = 8 },
        { "material colour", s => s.Sky.SetColor(GradientMaterial.ColorA, Red) },
        { "material", s => s.Box.Material = new GradientMaterial("g", Color32.White, Color32.Black) },
        { "anchored position", s => s.Box.RectTransform.AnchoredPosition = new Vector2(20, 10) },
        { "size", s => s.Box.RectTransform.SizeDelta = new Vector2(50, 50) },
        { "anchors", s => s.Box.RectTransform.AnchorMax = Vector2.One },
        { "pivot", s => s.Box.RectTransform.Pivot = new Vector2(0.5f, 0.5f) },
        { "rotation", s => s.Box.RectTransform.LocalRotation = 10 },
        { "scale", s => s.Box.RectTransform.LocalScale = new Vector3(2, 2, 1) },
        { "object inactive", s => s.Box.SceneObject.SetActive(false) },
        { "graphic disabled", s => s.Box.Enabled = false },
        { "sibling order", s => s.Box.SceneObject.SetAsLastSibling() },
        { "group alpha", s => s.Group.Alpha = 0.5f },
        { "sprite colour", s => s.Sprite.Color = Red },
        { "sprite moved", s => s.Sprite.Transform.LocalPosition = new Vector3(1, 0, 0) },
        { "camera", s => s.Ui.Camera.OrthographicSize = 4 },
        { "camera background", s => s.Ui.Camera.BackgroundColor = Color32.White },
        { "canvas scale", s => s.Ui.Canvas.ScaleFactor = 2 },
        { "window size", s => s.Ui.Host.Resize(300, 600) },
        { "object destroyed", s => s.Ui.Scene.Destroy(s.Box.SceneObject) },
        { "object added", s => s.Ui.Box("New", 0, 0, 5, 5, Red) },
        { "graphic added to a laid-out object", s => UiFactory.AddImage(s.Group.SceneObject.GetComponent<RectTransform>()!, Red) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_kind_of_change_draws_exactly_one_frame(string change, Action<Stage> apply)
    {
        using var stage = new Stage();
        var before = stage.Drawn;

        apply(stage);
        // Five steps, not one, show both faults: no further draw means the change was missed, and
        // more than one means the scene doesn't settle again.
        stage.Ui.Host.StepFrames(5);

        Assert.True(stage.Drawn == before + 1, $"{change}: {stage.Drawn - before} frames drawn");
    }

    /// <summary>
    /// The values must repeat what Stage sets up, such as "Berlin", Red and the white first colour
    /// of the gradient; change them there and these cases become real changes. The sprite's object
    /// is the last one created, so moving it to the end leaves the order as it is.
    /// </summary>
    public static TheoryData<string, Action<Stage>> SameValues() => new()
    {
        { "same text", s => s.Label.Text = "Berlin" },
        { "same colour", s => s.Box.Color = Red },
        { "same material colour", s => s.Sky.SetColor(GradientMaterial.ColorA, Color32.White) },
        { "same position", s => s.Box.RectTransform.AnchoredPosition = s.Box.RectTransform.AnchoredPosition },
        { "same alpha", s => s.Group.Alpha = 1f },
        { "already last", s => s.Sprite.SceneObject.SetAsLastSibling() },
        { "active again", s => s.Box.SceneObject.SetActive(true) },
    };

    [Theory]
    [MemberData(nameof(SameValues))]
    public void Setting_what_is_already_there_draws_nothing(string change, Action<Stage> apply)
    {
        using var stage = new Stage();
        var before = stage.Drawn;

        // Sets the value again before each step, as a script does that writes its state in every
        // update.
        for (var i = 0; i < 5; i++)
        {
            apply(stage);
            stage.Ui.Host.StepFrame();
        }

        Assert.True(stage.Drawn == before, $"{change}: {stage.Drawn - before} frames drawn");
    }

    [Fact]
    public void A_settled_animator_draws_nothing_and_a_running_one_draws_every_frame()
    {
        using var stage = new Stage();
        // Two still poses of the group's alpha, 0 and 1, joined by a transition of 0.5 seconds
        // that starts when Open becomes true.
        var controller = new AnimatorController("Fade")
            .AddBool("Open")
            .AddState("Closed", new AnimationClip("Closed").Fade(0, 0, 0))
            .AddState("Open", new AnimationClip("Open").Fade(1, 1, 0))
            .AddTransition("Closed", "Open", "Open", true, 0.5f);
        var animator = stage.Group.SceneObject.AddComponent<Animator>();
        animator.Controller = controller;
        stage.Ui.Host.StepFrames(10);
        // Counted after ten steps, because adding the animator and going to the closed pose may
        // itself draw.
        var settled = stage.Drawn;
        stage.Ui.Host.StepFrames(10);
        Assert.Equal(settled, stage.Drawn);

        animator.SetBool("Open", true);
        stage.Ui.Host.StepSeconds(0.25f);
        // A quarter of a second is half of the transition, so the alpha is still changing at the
        // end. The range leaves room for a frame more or less at the edges.
        Assert.InRange(stage.Drawn - settled, 13, 16);

        // Runs well past the remaining 0.25 seconds, so the animator is at rest in Open before the
        // next count.
        stage.Ui.Host.StepSeconds(1f);
        var open = stage.Drawn;
        stage.Ui.Host.StepFrames(10);
        Assert.Equal(open, stage.Drawn);
    }

    [Fact]
    public void A_skipped_frame_leaves_the_last_picture_in_place()
    {
        using var stage = new Stage();
        stage.Box.Color = Color32.White;
        // The first step draws the white box and the next two have nothing new to draw, so the
        // snapshot is taken after skipped frames.
        stage.Ui.Host.StepFrames(3);

        using var kept = stage.Ui.Host.SnapshotLastFrame()!;
        using var fresh = stage.Ui.Host.RenderToBitmap();

        Assert.Equal(SKColors.White, UiTestScene.Pixel(kept, 50, 50));
        // The kept picture must also match one drawn now; pixel (50, 50) lies inside the box,
        // which spans 10 to 110.
        Assert.Equal(UiTestScene.Pixel(fresh, 50, 50), UiTestScene.Pixel(kept, 50, 50));
    }
}
