using Furrow.Engine.Scenes;
using Furrow.Engine.Tests.Fixtures;

namespace Furrow.Engine.Tests.Scenes;

/// <summary>Links to things inside and outside a tractor, as a designer wires one before it is copied.</summary>
internal sealed class Wiring : Component
{
    public int Speed;
    public string Label = "";
    public GameObject? Wheel;
    public Transform? WheelTransform;
    public Recorder? WheelRecorder;
    public Wiring? Self;
    public GameObject? Barn;
    public List<GameObject> Parts = new();
}
