using Runtime.Platform;
using Runtime.Scene;

namespace Weather.App;

/// <summary>The one logging function and the percentage arithmetic shared by graphs, panels and gestures.</summary>
public static class Helper
{
    /// <summary>Writes one line to the platform log and, when the scene has one, to the on-screen debug console.</summary>
    public static void Log(string message)
    {
        var scene = World.Active;
        var log = PlatformServices.Current?.Log ?? scene?.Platform.Log;
        if (log != null)
        {
            log.Log(message);
        }
        else
        {
            Console.Error.WriteLine(message);
        }
        scene?.FindComponent<GuiDebugConsole>()?.log(message);
    }

    public static float getPercentage(float val, float min, float max)
    {
        if (min == max)
        {
            return 0f;
        }
        return (val - min) / (max - min) * 100f;
    }

    public static float getValueFromPercentage(float percentage, float min, float max)
    {
        return percentage / 100f * (max - min) + min;
    }

    public static float getValueFromPercentage(float percentage, float total)
    {
        return percentage * total / 100f;
    }
}
