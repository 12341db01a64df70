using Runtime.UI;

namespace Runtime.Rendering;

/// <summary>
/// What a retained layer shows, in counters: the owner's layer version, the scene-wide version, the view and
/// target size, and for a run of sprites which sprites it holds. A value, so comparing it each frame allocates nothing.
/// </summary>
internal readonly record struct LayerStamp(bool Sprites, long Layer, long All, CameraView View, int Width, int Height, long Signature, int Count);
