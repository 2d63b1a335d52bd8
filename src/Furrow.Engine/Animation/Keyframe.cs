namespace Furrow.Engine.Animation;

/// <summary>One key of an <see cref="AnimationCurve"/>: its time (seconds), its value, and the slopes arriving at it and leaving it (value per second).</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
