using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.WorldKit;

/// <summary>
/// The lie of a farm map's land: flat wherever a level is played (every area's ring and a margin
/// round it, where the trees an area plants just outside its ring stand on flat ground), swelling
/// into rolling country close enough beyond to be seen from the levels (an area's own rises out
/// there sink into the swells like any knoll) and climbing to hills on the horizon. The drivable ground is flat by design, since the driving
/// is worked out on the plane: the relief only ever rises outside, blending from flat with a smooth
/// curve so there is no step at its edge. <see cref="HeightAt"/> reads the drawn ground itself, so
/// whatever is set on the land sits on what is seen.
/// </summary>
public sealed class Terrain
{
    /// <summary>How far past an area's ring the land stays flat: past the band where areas plant their outer trees.</summary>
    public const float FlatMargin = 30f;

    /// <summary>Over how many metres past the flat margin the relief grows from nothing to full.</summary>
    public const float RiseDistance = 60f;

    /// <summary>The height of the rolling country's highest swells, in metres.</summary>
    public const float Rolling = 16f;

    /// <summary>Metres of land per repeat of its grass.</summary>
    public const float GrassTile = 7f;
    private readonly (Vector2 Min, Vector2 Max)[] _flats;
    private readonly Vector2 _centre;
    private readonly float _size;
    private readonly HeightField _field;

    /// <summary>
    /// The land of a meadow <paramref name="size"/> metres across centred on (x, z) <paramref name="centre"/>,
    /// flat over the world rectangles <paramref name="flats"/> (the areas' rings) and their margins; the
    /// grid reaches past the meadow to the hills on the horizon.
    /// </summary>
    public Terrain(IReadOnlyList<(Vector2 Min, Vector2 Max)> flats, Vector2 centre, float size)
    {
        _flats = flats.ToArray();
        _centre = centre;
        _size = size;
        var span = size * 1.5f;
        var cell = MathF.Max(6f, span / 256f);
        var cells = (int)MathF.Ceiling(span / cell);
        _field = new HeightField(centre - new Vector2(cells * cell / 2), cells, cells, cell, Relief);
    }

    /// <summary>The land's grass, shared by everything that continues it (a hill a site raises on it).</summary>
    public static Material Meadow => GroundTextures.Surface(GroundKind.Grass, MeadowColour);

    /// <summary>The colour the land's grass averages out to.</summary>
    public static Color MeadowColour => WorldPalette.Grass.Shade(0.92f);

    /// <summary>The grid the land is drawn from.</summary>
    public HeightField Field => _field;

    /// <summary>The ground's height at world (x, z), on the drawn surface.</summary>
    public float HeightAt(float x, float z) => _field.HeightAt(x, z);

    /// <summary>The ground's height at world (x, z) <paramref name="p"/>.</summary>
    public float HeightAt(Vector2 p) => _field.HeightAt(p.X, p.Y);

    /// <summary>
    /// The lowest ground under a round footing of <paramref name="radius"/> at <paramref name="p"/>: a
    /// trunk or post set there reaches the ground all round, sunk a little on the high side, never floating.
    /// </summary>
    public float FootAt(Vector2 p, float radius)
    {
        var low = HeightAt(p);
        for (var i = 0; i < 8; i++)
        {
            var (s, c) = MathF.SinCos(MathF.Tau * i / 8);
            low = MathF.Min(low, HeightAt(p + new Vector2(c, s) * radius));
        }

        return low;
    }

    /// <summary>
    /// How much of the full relief a world point carries, from 0 on and near the areas to 1 far from
    /// them: 0 within <see cref="FlatMargin"/> of every ring, easing up over <see cref="RiseDistance"/>.
    /// </summary>
    public float Openness(float x, float z)
    {
        var near = float.MaxValue;
        foreach (var (min, max) in _flats)
        {
            var d = Vector2.Max(Vector2.Max(min - new Vector2(x, z), new Vector2(x, z) - max), Vector2.Zero);
            near = MathF.Min(near, d.Length());
        }

        return SmoothStep((near - FlatMargin) / RiseDistance);
    }

    /// <summary>The land's shape before it is sampled: swells over the country and hills round the horizon, all lifted only where the land is open.</summary>
    public float Relief(float x, float z)
    {
        var open = Openness(x, z);
        if (open <= 0f) return 0f;
        var swell = ValueNoise.Layered(x / 110f, z / 110f, 501, 3);
        var country = Rolling * SmoothStep((swell - 0.25f) / 0.55f);
        var far = Vector2.Distance(new Vector2(x, z), _centre) / _size;
        var ridge = 22f + 36f * ValueNoise.Layered(x / 140f, z / 140f, 502, 3);
        var horizon = ridge * SmoothStep((far - 0.46f) / 0.24f);
        return open * (country + horizon);
    }

    /// <summary>
    /// Builds the land's tiles under <paramref name="parent"/>: grass, a little lighter and yellower in
    /// broad patches so the tile never shows its repeat, and darker in hollows and at the foot of slopes.
    /// </summary>
    public void Build(GameObject parent, string name)
    {
        var material = Meadow;
        foreach (var mesh in _field.Meshes(name, GrassTile, Shade))
        {
            var tile = parent.Scene.Create(mesh.Name, parent);
            tile.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, CastShadows = false });
        }
    }

    /// <summary>
    /// A patch of <paramref name="material"/> (a far field, a ploughed plot) <paramref name="size"/> metres
    /// at world (x, z) <paramref name="at"/>, turned to <paramref name="heading"/>, laid over the land a
    /// hand's breadth above it so it follows every swell without sinking into one.
    /// </summary>
    public GameObject Patch(GameObject parent, string name, Material material, Vector2 at, Vector2 size, float heading)
    {
        var node = parent.Scene.Create(name, parent);
        node.Transform.LocalPosition = new Vector3(at.X, 0, at.Y);
        node.Transform.LocalEulerAngles = new Vector3(0, heading, 0);
        var (s, c) = MathF.SinCos(heading * MathF.PI / 180f);
        float Over(float lx, float lz) => HeightAt(at.X + lx * c + lz * s, at.Y - lx * s + lz * c) + 0.12f;
        // Square cells as fine as the land's own; the patch rounds up to whole cells along its length.
        var nx = Math.Clamp((int)MathF.Ceiling(size.X / _field.Cell), 1, HeightField.MaxTileCells);
        var cell = size.X / nx;
        var nz = Math.Clamp((int)MathF.Ceiling(size.Y / cell), 1, HeightField.MaxTileCells);
        var cover = new HeightField(new Vector2(-size.X / 2, -nz * cell / 2), nx, nz, cell, Over);
        node.AddComponent(new MeshRenderer { Mesh = cover.Meshes(name, 6f)[0], Material = material, CastShadows = false });
        return node;
    }

    /// <summary>A vertex's baked colour: broad patches of drier and lusher grass, and the shade of hollows.</summary>
    private Color Shade(int i, int j)
    {
        var x = _field.Min.X + i * _field.Cell;
        var z = _field.Min.Y + j * _field.Cell;
        var patch = ValueNoise.Layered(x / 55f, z / 55f, 503, 2);
        var hollow = _field.Hollow(i, j, 2);
        var occlusion = 1f - Math.Clamp(hollow * 0.06f, 0f, 0.28f);
        var v = (0.86f + 0.14f * patch) * occlusion;
        var dry = Math.Clamp((patch - 0.6f) * 2.5f, 0f, 1f);
        return new Color(v * (0.94f + 0.06f * dry), v, v * (1f - 0.12f * dry));
    }

    private static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
