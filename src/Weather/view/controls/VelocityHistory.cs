using System.Numerics;

namespace Weather.View.Controls;

/// <summary>One velocity sample: root-rectangle units per second, and the seconds since the sample before.</summary>
public readonly record struct VelocityHistory(Vector2 Velocity, float Elapsed);
