/*
 * Runs one frame of the scene for whichever host calls RunFrame, with or without a canvas. A null
 * canvas skips only the drawing; input, updates, routines and removal still run, so state advances
 * the same way. Exceptions from drawing and from saving preferences are logged and the frame goes
 * on, while those from the other steps are not caught here.
 */
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Scene;
using SkiaSharp;

namespace Runtime.Hosting;

/// <summary>
/// One frame, always in this order: input, updates, routines, drawing, end-of-frame routines, removal of
/// destroyed objects, and a flush of the preferences when something changed.
/// </summary>
public sealed class FrameLoop
{
    /// <summary>
    /// Run in the order they were added. A step must not add another while they run, because
    /// changing the list breaks the enumeration.
    /// </summary>
    private readonly List<Action> inputSteps = [];

    public FrameLoop(World scene, ISceneRenderer renderer)
    {
        Scene = scene;
        Renderer = renderer;
    }

    public World Scene { get; }

    public ISceneRenderer Renderer { get; set; }

    /// <summary>Input sources (pointers, text) that apply their queued events in the input step.</summary>
    public void AddInputStep(Action step) => inputSteps.Add(step);

    public void RunFrame(SKCanvas? canvas, int width, int height)
    {
        Scene.MakeActive();
        Scene.Clock.BeginFrame();

        Scene.Keyboard.BeginFrame();
        foreach (var step in inputSteps)
        {
            step();
        }
        // Services take their turn after input and before updates, so scene code sees their state
        // for this frame.
        foreach (var service in FrameListeners())
        {
            service.OnFrame();
        }

        Scene.RunUpdates();
        Scene.Routines.ResumeFrame();

        if (canvas != null)
        {
            try
            {
                Renderer.Render(Scene, canvas, width, height);
            }
            catch (Exception e)
            {
                Scene.Platform.Log.Log($"Exception while drawing the frame: {e}");
            }
        }

        // Reached even when drawing threw. Removal follows, so it also covers objects destroyed by
        // these routines.
        Scene.Routines.ResumeEndOfFrame();
        Scene.RemoveDestroyed();

        var preferences = Scene.Platform.Preferences;
        // Unchanged preferences cost no write.
        if (preferences.IsDirty)
        {
            try
            {
                preferences.Flush();
            }
            catch (Exception e)
            {
                Scene.Platform.Log.Log($"Preferences could not be written: {e.Message}");
            }
        }
    }

    private IEnumerable<IFrameListener> FrameListeners()
    {
        var platform = Scene.Platform;
        // Read from the platform each frame; only these four are asked, in this order, and those
        // that are not listeners are passed over.
        object[] services = [platform.Location, platform.Permissions, platform.Network, platform.Display];
        foreach (var service in services)
        {
            if (service is IFrameListener listener)
            {
                yield return listener;
            }
        }
    }
}
