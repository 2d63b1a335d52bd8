using Furrow.Engine.Rendering;

namespace Furrow.Game.Driving;

/// <summary>
/// What the wheels throw up on one kind of ground: the puff's colour and opacity, how many a metre
/// driven, its size across and how much it grows, its life in seconds, how fast it rises and how hard
/// it falls back (mud and grass bits fall; dust hangs).
/// </summary>
public readonly record struct DustLook(Color Colour, float Opacity, float PerMetre, float Size, float Grow, float Life, float Rise, float Fall);
