namespace Runtime.Rendering;

/// <summary>
/// What a frame would show, in counters: two equal stamps mean the same picture, so a frame whose stamp
/// equals the last drawn one need not be drawn.
/// </summary>
public readonly record struct RenderStamp(long SceneVersion, long RendererVersion, int Width, int Height);
