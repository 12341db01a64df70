/*
 * Checks how Animator moves between states and what it writes to an object's position, scale,
 * rotation and alpha. Most tests share ScreenController, a two-state controller driven by the
 * "Open" flag, and step the host by chosen times so the blend can be worked out by hand. Setting a
 * parameter changes nothing by itself; the next step reads it. The step that starts a transition
 * does not count towards its duration, which the expected values rely on.
 */
using System.Numerics;
using Runtime.UI;

namespace Runtime.Tests.UI;

public sealed class AnimatorTests
{
    /// <summary>
    /// Both clips hold constant values with zero length, so any value in between comes from the 0.5
    /// s transition alone. Closed means Y = -100 and alpha 0, Open means Y = 0 and alpha 1.
    /// </summary>
    private static AnimatorController ScreenController() => new AnimatorController("Screen")
        .AddBool("Open")
        .AddState("Closed", new AnimationClip("Closed").Move(new Vector2(0, -100), new Vector2(0, -100), 0).Fade(0, 0, 0))
        .AddState("Open", new AnimationClip("Open").Move(Vector2.Zero, Vector2.Zero, 0).Fade(1, 1, 0))
        .AddTransition("Closed", "Open", "Open", true, 0.5f)
        .AddTransition("Open", "Closed", "Open", false, 0.5f);

    [Fact]
    public void The_open_parameter_drives_timed_transitions_between_named_states()
    {
        using var ui = new UiTestScene();
        var rect = UiFactory.CreateRect(ui.Root, "Screen");
        var animator = rect.SceneObject.AddComponent<Animator>();
        animator.Controller = ScreenController();
        ui.Host.StepFrame();

        Assert.Equal("Closed", animator.CurrentStateName);
        Assert.False(animator.IsInTransition);
        Assert.Equal(new Vector2(0, -100), rect.AnchoredPosition);
        Assert.Equal(0f, CanvasGroup.Of(rect.SceneObject).Alpha);

        // The transition starts in the next update and blends over its 0.5 s from there.
        animator.SetBool("Open", true);
        ui.Host.StepFrame(0.1f);
        Assert.True(animator.IsInTransition);
        Assert.Equal("Closed", animator.CurrentStateName);
        Assert.Equal("Open", animator.NextStateName);
        ui.Host.StepFrame(0.25f);
        // Only the 0.25 s step counts, which is half of 0.5 s: Y is -50 and alpha 0.5. Had the 0.1
        // s starting step counted too, Y would be -30.
        Assert.InRange(rect.AnchoredPosition.Y, -51f, -49f);
        Assert.InRange(CanvasGroup.Of(rect.SceneObject).Alpha, 0.49f, 0.51f);

        // Brings the blend from 0.25 s to 0.55 s, past its end.
        ui.Host.StepSeconds(0.3f, 0.05f);
        Assert.False(animator.IsInTransition);
        Assert.Equal("Open", animator.CurrentStateName);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);

        // Going back: still "Open" while the closing blend runs, "Closed" once it is done.
        animator.SetBool("Open", false);
        ui.Host.StepFrame(0.25f);
        Assert.True(animator.IsInTransition);
        Assert.True(animator.IsInState("Open"));
        // The closing blend is at 0.3 of 0.5 s here and ends in the next step, so IsInState
        // follows the state being left until the blend is over.
        ui.Host.StepFrame(0.3f);
        Assert.True(animator.IsInState("Open"));
        ui.Host.StepFrame(0.3f);
        Assert.True(animator.IsInState("Closed"));
        Assert.Equal(0f, CanvasGroup.Of(rect.SceneObject).Alpha);
    }

    [Fact]
    public void A_running_transition_is_not_interrupted_and_the_reverse_follows_it()
    {
        using var ui = new UiTestScene();
        var animator = UiFactory.CreateRect(ui.Root, "Screen").SceneObject.AddComponent<Animator>();
        animator.Controller = ScreenController();
        ui.Host.StepFrame();

        animator.SetBool("Open", true);
        ui.Host.StepFrame(0.2f);
        animator.SetBool("Open", false);
        // The flag is already false again, but the blend is only at 0.4 of 0.5 s and carries on
        // towards Open.
        ui.Host.StepFrame(0.4f);
        Assert.Equal("Closed", animator.CurrentStateName);
        Assert.Equal("Open", animator.NextStateName);
        ui.Host.StepFrame(0.2f);
        // The opening blend finished, then the closing one started at once.
        Assert.Equal("Open", animator.CurrentStateName);
        Assert.Equal("Closed", animator.NextStateName);
        // One step of the full 0.5 s is enough to end the closing blend.
        ui.Host.StepFrame(0.5f);
        Assert.Equal("Closed", animator.CurrentStateName);
    }

    [Fact]
    public void Showing_the_object_again_restarts_in_the_default_state_with_default_parameters()
    {
        using var ui = new UiTestScene();
        var rect = UiFactory.CreateRect(ui.Root, "Screen");
        var animator = rect.SceneObject.AddComponent<Animator>();
        animator.Controller = ScreenController();
        animator.SetBool("Open", true);
        ui.Host.StepSeconds(1f);
        Assert.Equal("Open", animator.CurrentStateName);

        // No frame is stepped between hiding, showing and the checks, so the state, the flag and
        // the position must all be reset by these calls themselves.
        rect.SceneObject.SetActive(false);
        rect.SceneObject.SetActive(true);

        Assert.Equal("Closed", animator.CurrentStateName);
        Assert.False(animator.GetBool("Open"));
        Assert.Equal(new Vector2(0, -100), rect.AnchoredPosition);
    }

    [Fact]
    public void Clips_play_over_time_and_exit_time_transitions_follow_the_clip()
    {
        using var ui = new UiTestScene();
        var world = ui.Scene.CreateObject("Sprite");
        var transform = Runtime.UI.Transform.Of(world);
        // The Idle clip animates only X, so the Z of 4 must still be there at the end.
        transform.LocalPosition = new Vector3(0, 0, 4);
        // Grow scales from 0 to 2 and turns from 0 to 90 degrees in 1 s; Idle loops X from 0 to 1
        // and back. The transition has no parameter and no duration, so it switches as soon as
        // Grow reaches its exit time of 1.
        var controller = new AnimatorController("Pop")
            .AddState("Grow", new AnimationClip("Grow").Scale(Vector2.Zero, new Vector2(2, 2), 1f, Ease.Linear).Rotate(0, 90, 1f))
            .AddState("Idle", new AnimationClip("Idle", 1f, loop: true).SetCurve(AnimatedProperty.PositionX,
                new AnimationCurve(Ease.Linear, new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 0))))
            .AddTransition("Grow", "Idle", null, false, 0f, exitTime: 1f);
        var animator = world.AddComponent<Animator>();
        animator.Controller = controller;
        ui.Host.StepFrame();

        ui.Host.StepFrame(0.5f);
        // Half of the 1 s clip has played: scale 2 × 0.5 = 1 and rotation 90 × 0.5 = 45.
        Assert.Equal(new Vector3(1, 1, 1), transform.LocalScale);
        Assert.Equal(45f, transform.LocalRotation, 3);
        ui.Host.StepFrame(0.5f);
        Assert.Equal("Idle", animator.CurrentStateName);
        ui.Host.StepFrame(0.25f);
        // At 0.25 s X is halfway to its peak at 0.5 s. The next step of 1 s is one whole loop, so
        // X comes back to the same 0.5.
        Assert.Equal(0.5f, transform.LocalPosition.X, 3);
        ui.Host.StepFrame(1f);
        Assert.Equal(0.5f, transform.LocalPosition.X, 3);
        Assert.Equal(4f, transform.LocalPosition.Z);
    }

    [Fact]
    public void Unknown_parameters_are_reported_and_ignored()
    {
        using var ui = new UiTestScene();
        var animator = UiFactory.CreateRect(ui.Root, "Screen").SceneObject.AddComponent<Animator>();
        animator.Controller = ScreenController();
        // The controller declares no parameter of this name, so the call must not throw, and
        // reading the name gives false.
        animator.SetBool("Opne", true);
        Assert.False(animator.GetBool("Opne"));
        // State B was never added, so a transition to it is rejected while the controller is being
        // built, before any animator uses it.
        Assert.Throws<ArgumentException>(() => new AnimatorController("Bad").AddState("A", null).AddTransition("A", "B", null, true, 1));
    }
}
