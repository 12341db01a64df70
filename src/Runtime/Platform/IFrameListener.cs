namespace Runtime.Platform;

/// <summary>A platform service that advances once per frame (for example a location fix that takes frames).</summary>
public interface IFrameListener
{
    void OnFrame();
}
