using System.Numerics;
using BenchmarkDotNet.Attributes;
using Furrow.Engine.Vehicles;

namespace Furrow.Bench;

/// <summary>
/// The reversing guide's prediction, run every frame while a trolley is backed: the trolley's path
/// 6 m back for the wheels as they are (the guide's dashes and outline), from a rig standing at a
/// 20 degree hitch angle with the wheels a quarter turned. Pure arithmetic; it must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TrailerPathBenchmark
{
    private readonly TrailerPath.Point[] _points = new TrailerPath.Point[12];
    private TrailerPath _rig;

    [GlobalSetup]
    public void Setup()
    {
        var hitch = 20f * MathF.PI / 180f;
        var pin = new Vector2(0, -1.2f);
        var axle = pin - new Vector2(MathF.Sin(hitch), MathF.Cos(hitch)) * 3.2f;
        _rig = new TrailerPath(Vector2.Zero, 0, pin, axle, 3.2f, 2.4f, 8f, 60f);
    }

    [Benchmark]
    public TrailerPath.Point GuideSixMetres()
    {
        _rig.Predict(-6f, _points);
        return _points[^1];
    }
}
