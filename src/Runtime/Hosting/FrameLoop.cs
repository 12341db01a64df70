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
    private readonly List<Action> inputSteps = [];
    private readonly object?[] services = new object?[4];
    private RenderStamp? drawnStamp;

    public FrameLoop(World scene, ISceneRenderer renderer)
    {
        Scene = scene;
        Renderer = renderer;
    }

    public World Scene { get; }

    public ISceneRenderer Renderer { get; set; }

    /// <summary>Frames actually drawn; a frame in which nothing changed is skipped and not counted.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Whether a small change may redraw only its damaged rows (off while something is drawn over the whole frame after it).</summary>
    public bool PartialRedraw { get; set; } = true;

    /// <summary>The pixels the last drawn frame changed: the whole target, or the damaged area of a small change.</summary>
    public SKRectI LastDamage { get; private set; }

    /// <summary>Whether the last run frame drew (and so the host has a new picture to present).</summary>
    public bool LastFrameDrawn { get; private set; }

    /// <summary>The target no longer holds the last drawn frame (a new surface, something drawn over it): draw the next frame.</summary>
    public void InvalidateTarget() => drawnStamp = null;

    /// <summary>Input sources (pointers, text) that apply their queued events in the input step.</summary>
    public void AddInputStep(Action step) => inputSteps.Add(step);

    /// <summary>Runs one frame; the scene is drawn into the canvas only when something changed since the last drawn frame. True when it drew.</summary>
    public bool RunFrame(SKCanvas? canvas, int width, int height)
    {
        Scene.MakeActive();
        Scene.Clock.BeginFrame();

        Scene.Keyboard.BeginFrame();
        foreach (var step in inputSteps)
        {
            step();
        }
        NotifyFrameListeners();

        Scene.RunUpdates();
        Scene.Routines.ResumeFrame();

        LastFrameDrawn = false;
        if (canvas != null)
        {
            var stamp = Renderer.Stamp(Scene, width, height);
            if (stamp == null || stamp != drawnStamp)
            {
                try
                {
                    if (PartialRedraw && drawnStamp != null && stamp != null && Renderer.TryFindDamage(Scene, width, height, out var damage))
                    {
                        // Only a small area changed: the rest of the target still holds the last frame.
                        LastDamage = damage;
                        if (!damage.IsEmpty)
                        {
                            canvas.Save();
                            canvas.ClipRect(damage, SKClipOperation.Intersect, false);
                            Renderer.Render(Scene, canvas, width, height);
                            canvas.Restore();
                        }
                    }
                    else
                    {
                        LastDamage = new SKRectI(0, 0, width, height);
                        Renderer.Render(Scene, canvas, width, height);
                    }
                    drawnStamp = stamp;
                    Scene.ClearRenderChanges();
                }
                catch (Exception e)
                {
                    drawnStamp = null;
                    Scene.Platform.Log.Log($"Exception while drawing the frame: {e}");
                }
                LastFrameDrawn = true;
                FramesDrawn++;
            }
        }

        Scene.Routines.ResumeEndOfFrame();
        Scene.RemoveDestroyed();

        var preferences = Scene.Platform.Preferences;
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
        return LastFrameDrawn;
    }

    private void NotifyFrameListeners()
    {
        var platform = Scene.Platform;
        services[0] = platform.Location;
        services[1] = platform.Permissions;
        services[2] = platform.Network;
        services[3] = platform.Display;
        for (var i = 0; i < services.Length; i++)
        {
            if (services[i] is IFrameListener listener)
            {
                listener.OnFrame();
            }
        }
    }
}
